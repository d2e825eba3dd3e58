namespace Velto.Drive;

/// <summary>When a dance has one of its inverse-kinematics bones switched on.</summary>
internal sealed class IKSwitch(VMD motion, BoneNames bone)
{
    private readonly List<Change> _changes =
    [
        .. motion.IKFrames
            .SelectMany(key => key.IKEnable, (key, entry) => (key.Frame, Entry: entry))
            .Where(each => each.Entry.IKName == bone.ToString())
            .Select(each => new Change(each.Frame, each.Entry.Enable))
            .DistinctBy(change => change.Frame)
            .OrderBy(change => change.Frame),
    ];

    /// <summary>The last switch at or before the frame holds, so skipping and jumping miss none. Before the first it is on.</summary>
    public bool IsOnAt(int frame) => KeySearch.Around(_changes, frame, change => change.Frame).Last?.IsOn ?? true;

    private sealed record Change(int Frame, bool IsOn);
}
