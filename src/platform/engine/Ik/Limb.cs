using static Velto.Engine.HumanoidBone;

namespace Velto.Engine;

/// <summary>An arm or a leg: two bones and their end.</summary>
/// <param name="NaturalBend">Where its middle joint goes when a straight limb has to bend.</param>
internal readonly record struct Limb(Transform Upper, Transform Lower, Transform End, Vector3 NaturalBend)
{
    /// <summary>The upper bone, lower bone and end of each limb.</summary>
    public static readonly HumanoidBone[][] Bones =
    [
        [LeftUpperArm, LeftLowerArm, LeftHand], [RightUpperArm, RightLowerArm, RightHand],
        [LeftUpperLeg, LeftLowerLeg, LeftFoot], [RightUpperLeg, RightLowerLeg, RightFoot],
    ];

    public float Length => Vector3.Distance(Upper.Position, Lower.Position) + Vector3.Distance(Lower.Position, End.Position);

    public static Limb EndingIn(Animator rig, HumanoidBone end)
    {
        Transform[] bones = [.. Bones.First(limb => limb[2] == end).Select(bone => rig.GetBone(bone)!)];
        Vector3 forward = rig.Transform.Forward;
        return new Limb(bones[0], bones[1], bones[2], end is LeftFoot or RightFoot ? forward : -forward - rig.Transform.Up);
    }

    /// <summary>Brings the end to the target, or as near as it reaches.</summary>
    public void Reach(Vector3 target, Vector3 bendTarget = default, float bendWeight = 0)
    {
        Vector3 root = Upper.Position;
        float upper = Vector3.Distance(root, Lower.Position);
        float lower = Vector3.Distance(Lower.Position, End.Position);
        float reach = Math.Min(Vector3.Distance(root, target), upper + lower);
        if (reach * upper < 1e-8f)
        {
            return;
        }

        // Law of cosines; a target too near for the limb to fold to pushes it past 1.
        float cosRoot = Math.Clamp(((reach * reach) + (upper * upper) - (lower * lower)) / (2 * reach * upper), -1, 1);
        Vector3 axis = (target - root).Normalized;
        Vector3 bend = Vector3.SlerpClamped(PresentBend(axis), Vector3.ProjectOnPlane(bendTarget - root, axis).Normalized, bendWeight);
        Vector3 toMiddle = (axis * cosRoot) + (Vector3.ProjectOnPlane(bend, axis).Normalized * MathF.Sqrt(1 - (cosRoot * cosRoot)));
        Upper.Rotation = Quaternion.FromTo(Lower.Position - root, toMiddle) * Upper.Rotation;
        Lower.Rotation = Quaternion.FromTo(End.Position - Lower.Position, target - Lower.Position) * Lower.Rotation;
    }

    // A nearly straight limb has no bend to keep, so a little of the natural one is always mixed in.
    private Vector3 PresentBend(Vector3 newAxis)
    {
        Vector3 axis = End.Position - Upper.Position;
        Vector3 bend = Quaternion.FromTo(axis, newAxis) * Vector3.ProjectOnPlane(Lower.Position - Upper.Position, axis);
        return Vector3.ProjectOnPlane(bend + (NaturalBend * Length * 0.05f), newAxis).Normalized;
    }
}
