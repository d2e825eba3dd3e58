namespace Velto.Engine;

/// <summary>A pose that fits any humanoid, whatever its size, its bone axes and the optional bones it has.</summary>
/// <remarks>Keep one and reuse it: reading and writing allocate nothing.</remarks>
public sealed class HumanoidPose
{
    // How far each bone has turned from rest, in the root's axes. Kept whole rather than per joint, so that a rig
    // without, say, a chest still ends with its head and arms pointing the same way.
    private readonly Quaternion[] _turns = [.. Enumerable.Repeat(Quaternion.Identity, HumanoidBones.Count)];

    /// <summary>How far the hips have moved from rest, in hip heights.</summary>
    public Vector3 HipsOffset { get; private set; }

    /// <summary>Takes the pose that the rig stands in. Does nothing for an animator without a valid rig.</summary>
    /// <param name="withPlacement">Whether the local position and rotation of the rig's own object count as part of the pose.</param>
    public void ReadFrom(Animator source, bool withPlacement = true)
    {
        if (source.Rig is not { IsValid: true } rig)
        {
            return;
        }

        Transform root = source.Transform;
        Quaternion placement = withPlacement ? root.LocalRotation : Quaternion.Identity;
        Quaternion fromWorld = placement * root.Rotation.Inverted;
        for (int i = 0; i < HumanoidBones.Count; i++)
        {
            HumanoidBone bone = HumanoidBones.ParentsFirst[i];
            _turns[(int)bone] = rig[bone] is { } rest
                ? fromWorld * source.GetBone(bone)!.Rotation * rest.Rotation.Inverted
                : _turns[(int)HumanoidBones.ParentOf(bone)!];
        }

        Vector3 hips = placement * root.InverseTransformPoint(source.GetBone(HumanoidBone.Hips)!.Position);
        Vector3 moved = withPlacement ? root.LocalPosition : Vector3.Zero;
        HipsOffset = (hips + moved - rig[HumanoidBone.Hips]!.Position) / rig.HipsHeight;
    }

    /// <summary>Poses the rig's bones, leaving its own object where it is. Does nothing for an animator without a valid rig.</summary>
    public void WriteTo(Animator target)
    {
        if (target.Rig is not { IsValid: true } rig)
        {
            return;
        }

        Transform root = target.Transform;
        Quaternion toWorld = root.Rotation;
        for (int i = 0; i < rig.Bones.Count; i++)
        {
            RigBone rest = rig.Bones[i];
            target.GetBone(rest.Bone)!.Rotation = Quaternion.Normalize(toWorld * _turns[(int)rest.Bone] * rest.Rotation);
        }

        target.GetBone(HumanoidBone.Hips)!.Position = root.TransformPoint(rig[HumanoidBone.Hips]!.Position + HipsOffset * rig.HipsHeight);
    }
}
