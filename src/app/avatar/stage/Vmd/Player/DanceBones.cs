using static Velto.Drive.BoneNames;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>Which humanoid bone each bone of a dance moves.</summary>
public static class DanceBones
{
    /// <summary>Everything above the hips, each bone after its parent.</summary>
    public static readonly Row[] Upper =
    [
        new(上半身, Spine, センター),
        new(上半身2, Chest, 上半身),
        new(首, Neck, 上半身2, 上半身),
        new(頭, Head, 首, 上半身2, 上半身),
        .. Arm(BodySide.Left, 左肩, 左腕, 左ひじ, 左手首, 左親指１),
        .. Arm(BodySide.Right, 右肩, 右腕, 右ひじ, 右手首, 右親指１),
    ];

    public static readonly Row[] Lower =
    [
        new(右足, RightUpperLeg, センター), new(右ひざ, RightLowerLeg, 右足), new(右足首, RightFoot, 右ひざ),
        new(左足, LeftUpperLeg, センター), new(左ひざ, LeftLowerLeg, 左足), new(左足首, LeftFoot, 左ひざ),
    ];

    /// <summary>The objects of a rig that a dance moves, by the dance's names. Bones that the rig lacks are left out.</summary>
    public static Dictionary<BoneNames, Transform> Map(Animator rig)
    {
        Transform? hips = rig.GetBone(Hips);
        (BoneNames Name, Transform? Node)[] nodes =
            [(センター, hips), (全ての親, hips?.Parent), .. Upper.Concat(Lower).Select(row => (row.Name, rig.GetBone(row.Bone)))];
        return nodes.Where(each => each.Node is not null).ToDictionary(each => each.Name, each => each.Node!);
    }

    private static IEnumerable<Row> Arm(BodySide side, BoneNames shoulder, BoneNames arm, BoneNames elbow, BoneNames wrist, BoneNames thumb)
    {
        yield return new(shoulder, side.Shoulder, 上半身2, 上半身);
        yield return new(arm, side.UpperArm, shoulder, 上半身2, 上半身);
        yield return new(elbow, side.LowerArm, arm);
        yield return new(wrist, side.Hand, elbow);

        // The fingers follow the thumb in both orders, but a dance has no tip of the thumb.
        BoneNames name = thumb;
        foreach ((int index, HumanoidBone joint) in side.Fingers.Index().Where(joint => joint.Index != 2))
        {
            yield return new(name, joint, index % 3 == 0 ? wrist : name - 1);
            name++;
        }
    }

    /// <param name="Parents">The bone hangs from the first of these that the rig has.</param>
    public sealed record Row(BoneNames Name, HumanoidBone Bone, params BoneNames[] Parents);
}
