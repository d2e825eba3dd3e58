namespace Velto.Drive;

/// <summary>A stored pose: local rotations by bone number, four zeros where the file has none.</summary>
public sealed class PresetPoseByFrame
{
    public readonly Quaternion[] Bones;

    /// <exception cref="InvalidDataException">The record has too few entries.</exception>
    public PresetPoseByFrame(PresetPoseSave? save)
    {
        if (save?.Bones is not { Length: >= HumanoidBones.Count } bones)
        {
            throw new InvalidDataException($"A stored pose needs {HumanoidBones.Count} entries.");
        }

        Bones =
            Array.ConvertAll(bones[..HumanoidBones.Count], bone => bone is null ? default : new Quaternion(bone.X, bone.Y, bone.Z, bone.W));
    }
}
