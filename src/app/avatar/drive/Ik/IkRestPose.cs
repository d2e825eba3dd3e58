/*
 * Records position, rotation and pointing direction of a rig's bones at the moment of
 * construction, so the rig must still stand in its rest pose then. The constructor works out an up
 * vector per body part, then visits the bones in enum order and stores a Bone for those the rig
 * has. Aim finds the direction from a bone's children and falls back on entries already stored.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>How a rig's bones stood when it was bound, and which way each pointed.</summary>
public sealed class IkRestPose
{
    private readonly Animator _rig;
    private readonly Dictionary<HumanoidBone, Bone> _bones = [];

    public IkRestPose(Animator rig)
    {
        _rig = rig;
        // Indexed by BoneToPart: body, left hand, right hand. The operands are swapped for the
        // right hand so that mirrored hands get mirrored vectors.
        Vector3[] upOfPart =
        [
            Vector3.Up,
            Vector3.Cross(GetHandNormal(BodySide.Left), GetHandDirection(BodySide.Left)),
            Vector3.Cross(GetHandDirection(BodySide.Right), GetHandNormal(BodySide.Right)),
        ];
        foreach (HumanoidBone bone in Enum.GetValues<HumanoidBone>())
        {
            if (rig.GetBone(bone) is { } at)
            {
                Vector3 aim = Aim(bone);
                Quaternion look = Quaternion.LookRotation(aim, upOfPart[BoneGroups.BoneToPart[(int)bone]]);
                _bones[bone] = new Bone(at.LocalPosition, at.Position, at.LocalRotation, at.Rotation, aim, look.Inverted);
            }
        }
    }

    public HumanoidBone[] Missing => [.. Enum.GetValues<HumanoidBone>().Except(_bones.Keys)];

    /// <summary>
    /// A bone the rig lacks gives a default record with zero vectors, not an exception.
    /// </summary>
    public Bone this[HumanoidBone bone] => _bones.GetValueOrDefault(bone);

    private Vector3 Position(HumanoidBone bone) => _rig.GetBone(bone)?.Position ?? Vector3.Zero;

    /// <summary>
    /// The subtraction binds tighter than ??, so a bone without children takes the direction of the
    /// bone numbered just before it. The constructor's ascending order has stored that one by then,
    /// if the rig has it.
    /// </summary>
    private Vector3 Aim(HumanoidBone bone) => bone switch
    {
        Hips => _rig.Transform.Up,
        Head => _rig.Transform.Forward,
        LeftHand => GetHandDirection(BodySide.Left),
        RightHand => GetHandDirection(BodySide.Right),
        _ => GetChildAverage(bone) - Position(bone) ?? this[bone - 1].Direction,
    };

    private Vector3? GetChildAverage(HumanoidBone bone)
    {
        // Missing children are left out, since Position would return zero for them and drag the
        // average towards the origin.
        Vector3[] children = [.. SkeletonTree.GetChildren(bone).Intersect(SkeletonTree.ValidBones).Where(child => _rig.GetBone(child) is not null).Select(Position)];
        return children.Length == 0 ? null : children.Aggregate(Vector3.Add) / children.Length;
    }

    /// <summary>From the wrist to the base of a finger, counted from the thumb.</summary>
    private Vector3 ToKnuckle(BodySide side, int finger) => Position(side.Fingers[3 * finger]) - Position(side.Hand);

    /// <summary>
    /// A cross product changes sign under mirroring, hence the -1 for the left hand.
    /// </summary>
    private Vector3 GetHandNormal(BodySide side) => Vector3.Cross(ToKnuckle(side, 3), ToKnuckle(side, 1)).Normalized * (side.IsLeft ? -1 : 1);

    private Vector3 GetHandDirection(BodySide side) => ((ToKnuckle(side, 1) + ToKnuckle(side, 2) + ToKnuckle(side, 3)) / 3).Normalized;

    public readonly record struct Bone(
        Vector3 LocalPosition, Vector3 WorldPosition, Quaternion LocalRotation, Quaternion WorldRotation, Vector3 Direction, Quaternion LookInverse);
}
