namespace Velto.Engine;

/// <summary>Sits on a model's root and knows which of the objects under it are its humanoid bones.</summary>
public sealed class Animator : Component
{
    private Transform?[] _bones = new Transform?[HumanoidBones.Count];

    /// <summary>Null until bones are bound.</summary>
    public HumanoidRig? Rig { get; private set; }

    public bool HasValidRig => Rig is { IsValid: true };

    /// <summary>The bone's transform; null when the model has no such bone.</summary>
    public Transform? GetBone(HumanoidBone bone) => (uint)bone < HumanoidBones.Count ? _bones[(int)bone] : null;

    /// <summary>Makes a rig of bones under this object. The pose that they stand in becomes the rest pose.</summary>
    public HumanoidRig Bind(IReadOnlyDictionary<HumanoidBone, Transform> bones)
    {
        Rig = HumanoidRig.Capture(Transform, bones);
        _bones = new Transform?[HumanoidBones.Count];
        foreach (RigBone bone in Rig.Bones)
        {
            _bones[(int)bone.Bone] = bones[bone.Bone];
        }

        return Rig;
    }
}
