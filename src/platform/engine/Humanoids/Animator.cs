namespace Velto.Engine;

/// <summary>Sits on a model's root and plays clips on it. Of a humanoid it knows which objects are the bones.</summary>
public sealed partial class Animator : Component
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

        _bound = null;
        return Rig;
    }

    /// <summary>Puts every bone back into the pose that it was bound in.</summary>
    public void TakeRestPose()
    {
        foreach (RigBone rest in Rig?.Bones ?? [])
        {
            Transform bone = GetBone(rest.Bone)!;
            (bone.LocalPosition, bone.LocalRotation) = (rest.LocalPosition, rest.LocalRotation);
        }
    }
}
