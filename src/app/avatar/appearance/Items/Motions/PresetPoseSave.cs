namespace Velto.Drive;

/// <summary>The file form of a stored pose: a local rotation, or null, for each humanoid bone.</summary>
public sealed class PresetPoseSave
{
    public PresetBoneLocalRSave?[] Bones = new PresetBoneLocalRSave?[HumanoidBones.Count];
}

/// <summary>A quaternion as a stored pose spells it.</summary>
public sealed class PresetBoneLocalRSave()
{
    public float X, Y, Z, W = 1;

    public PresetBoneLocalRSave(Quaternion rotation)
        : this() => (X, Y, Z, W) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
}
