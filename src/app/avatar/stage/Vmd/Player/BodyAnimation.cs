namespace Velto.Drive;

/// <summary>Writes the keys of a group of bones, the upper or the lower body, into their ghosts.</summary>
internal sealed class BodyAnimation(VMDReader reader, BoneGhost ghosts, DanceBones.Row[] rows)
{
    private readonly (BoneNames Name, Ghost Ghost)[] _bones =
        [.. rows.Where(row => ghosts.GhostDictionary.ContainsKey(row.Name)).Select(row => (row.Name, ghosts.GhostDictionary[row.Name]))];

    public void AnimateAndInterpolate(int frame)
    {
        foreach ((BoneNames name, Ghost ghost) in _bones)
        {
            // Looking up moves the bone's keys to the frame. A key that is exactly on it is where the easing starts from.
            reader.GetBoneKeyFrame(name, frame);
            ghost.MoveTo(VMDReader.InterporatePosition(reader, name, frame));
            ghost.Node.LocalRotation = VMDReader.InterporateRotation(reader, name, frame);
        }
    }
}
