namespace Velto.Drive;

/// <summary>The keys of a dance, grouped by bone and by morph. Lookups move it, so it serves one player.</summary>
public sealed class VMDReader
{
    private static readonly Dictionary<string, int> NumberOfBone =
        BoneKeyFrameGroup.StringBoneNames.Index().ToDictionary(bone => bone.Item, bone => bone.Index);

    public VMDReader() => InitializeBoneKeyFrameGroups();

    /// <exception cref="IOException">The file cannot be opened.</exception>
    public VMDReader(string filePath)
        : this() => ReadVMD(filePath);

    public VMD RawVMD { get; private set; } = new();

    /// <summary>The frame of the last key of any standard bone; -1 when there is none.</summary>
    public int FrameCount { get; private set; } = -1;

    /// <summary>By <see cref="BoneNames"/>.</summary>
    public List<BoneKeyFrameGroup> BoneKeyFrameGroups { get; } = [];

    public Dictionary<string, FaceKeyFrameGroup> FaceKeyFrameGroups { get; } = [];

    public static Task<VMDReader> ReadVMDAsync(string filePath) => Task.Run(() => new VMDReader(filePath));

    /// <summary>The bone's eased position, in the file's units. The bone must have been looked up at that frame first.</summary>
    public static Vector3 InterporatePosition(VMDReader reader, BoneNames boneName, int frameNumber) =>
        reader.GetBoneKeyFrameGroup(boneName).EasedPosition(frameNumber) ?? Vector3.Zero;

    /// <summary>The bone's eased rotation. The bone must have been looked up at that frame first.</summary>
    public static Quaternion InterporateRotation(VMDReader reader, BoneNames boneName, int frameNumber) =>
        reader.GetBoneKeyFrameGroup(boneName).EasedRotation(frameNumber, Quaternion.SlerpClamped)?.Normalized ?? Quaternion.Identity;

    /// <summary>Keys of other bones than the standard ones stay in <see cref="RawVMD"/> only. A file without any has no morphs.</summary>
    public void ReadVMD(string filePath)
    {
        RawVMD = new VMD(filePath);
        foreach (VMD.BoneKeyFrame key in RawVMD.BoneKeyFrames)
        {
            if (NumberOfBone.TryGetValue(key.Name, out int number))
            {
                BoneKeyFrameGroups[number].AddKeyFrame(key);
            }
        }

        BoneKeyFrameGroups.ForEach(group => group.OrderByFrame());
        if (BoneKeyFrameGroups.Max(group => group.BoneKeyFrames.LastOrDefault()?.FrameNumber) is { } lastFrame)
        {
            FrameCount = lastFrame;
            GroupMorphs();
        }
    }

    public void InitializeBoneKeyFrameGroups()
    {
        BoneKeyFrameGroups.Clear();
        BoneKeyFrameGroups.AddRange(Enumerable.Range(0, NumberOfBone.Count).Select(number => new BoneKeyFrameGroup((BoneNames)number)));
    }

    public BoneKeyFrameGroup GetBoneKeyFrameGroup(BoneNames boneName) => BoneKeyFrameGroups[(int)boneName];

    /// <summary>Moves the bone's group to the frame, and answers the key that is exactly on it.</summary>
    public VMD.BoneKeyFrame? GetBoneKeyFrame(BoneNames boneName, int frameNumber) =>
        GetBoneKeyFrameGroup(boneName).GetKeyFrame(frameNumber);

    // Sorted again, because a file that is cut inside its morphs leaves them in its own order.
    private void GroupMorphs()
    {
        foreach (var keys in RawVMD.FaceKeyFrames.OrderBy(key => key.FrameNumber).GroupBy(key => key.MorphName))
        {
            FaceKeyFrameGroups.TryAdd(keys.Key, new FaceKeyFrameGroup(keys.Key));
            FaceKeyFrameGroups[keys.Key].FaceKeyFrames.AddRange(keys);
        }
    }
}
