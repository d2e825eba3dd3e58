namespace Velto.Drive;

// Authoring aid for preset poses: pose the visible model, then save it as one frame of a preset pose.
public sealed partial class AvatarController
{
    /// <summary>The number of the last frame saved; the first is 1.</summary>
    private int _presetIndex;

    /// <summary>Saves the visible model's local bone rotations as the next numbered preset pose file.</summary>
    /// <returns>The file written; null when no model is bound.</returns>
    public string? TestSavePresetAction()
    {
        if (_targetAnimator is null)
        {
            return null;
        }

        // Entries are laid out as the slots of a pose: a finger one after its bone number.
        var save = new PresetPoseSave();
        foreach (HumanoidBone bone in PoseSlots.Bones)
        {
            if (_targetAnimator.GetBone(bone) is { } transform)
            {
                save.Bones[PoseSlots.Of(bone)] = new PresetBoneLocalRSave(transform.LocalRotation);
            }
        }

        _presetIndex++;
        string path = FormattableString.Invariant($"{FilePathConfig.GetPresetMotionFolder()}{_presetIndex}.txt");
        FileUtils.CreateDirectory(path);
        FileUtils.SaveTxToFile(Json.Write(save), path);
        return path;
    }

    /// <summary>Hand poses are authored as gesture files, not from here.</summary>
    public void SaveHandBones()
    {
    }

    /// <summary>Arm poses are taken by the body solver's own aid.</summary>
    public void SaveArmsBones()
    {
    }
}
