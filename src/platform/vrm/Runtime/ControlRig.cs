namespace Velto.Vrm;

/// <summary>A second skeleton, in T-pose with no rotations, so that a pose means the same on every model whatever its bone axes.</summary>
internal sealed class ControlRig : Component
{
    private readonly Transform?[] _controls = new Transform?[HumanoidBones.Count];
    private readonly Transform?[] _skinned = new Transform?[HumanoidBones.Count];
    private readonly (Quaternion IntoParent, Quaternion AtRest)[] _frames = new (Quaternion, Quaternion)[HumanoidBones.Count];

    /// <summary>Adds the skeleton under the model's root, with an animator on the root whose bones are its joints.</summary>
    public static ControlRig Build(SceneObject root, IReadOnlyDictionary<HumanoidBone, Transform> skinned)
    {
        HumanoidRig rest = HumanoidRig.Capture(root.Transform, skinned);
        if (rest.Problem is { } problem)
        {
            throw new ModelFormatException($"The model is not a humanoid: {problem}.");
        }

        ControlRig rig = new SceneObject("Control Rig", root.Transform).Add<ControlRig>();
        HumanoidRig normalized = rest.Normalized();
        Dictionary<HumanoidBone, Transform> controls = normalized.BuildSkeleton(rig.Transform, normalized.Bones);
        root.Add<Animator>().Bind(controls);
        foreach (RigBone bone in rest.Bones)
        {
            int i = (int)bone.Bone;
            (rig._controls[i], rig._skinned[i]) = (controls[bone.Bone], skinned[bone.Bone]);
            rig._frames[i] = (skinned[bone.Bone].LocalRotation * bone.Rotation.Inverted, bone.Rotation);
        }

        return rig;
    }

    public Transform? Skinned(HumanoidBone bone) => (uint)bone < HumanoidBones.Count ? _skinned[(int)bone] : null;

    public Transform? Control(HumanoidBone bone) => _controls[(int)bone];

    /// <summary>Copies the pose onto the skinned bones.</summary>
    public void Apply()
    {
        for (int i = 0; i < HumanoidBones.Count; i++)
        {
            if (_controls[i] is { } control)
            {
                Turn((HumanoidBone)i, control.LocalRotation);
            }
        }

        Skinned(HumanoidBone.Hips)!.Position = Control(HumanoidBone.Hips)!.Position;
    }

    /// <summary>Turns a skinned bone from rest by a rotation given in the model's axes.</summary>
    public void Turn(HumanoidBone bone, Quaternion turn)
    {
        // Out of the bone's own axes into the model's, turn there, then into the axes of whatever the bone hangs from.
        (Quaternion intoParent, Quaternion rest) = _frames[(int)bone];
        Skinned(bone)?.LocalRotation = intoParent * turn * rest;
    }
}
