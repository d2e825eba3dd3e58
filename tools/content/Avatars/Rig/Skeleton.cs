/*
 * Places the joints and spring colliders of a figure from its measures. Bones lists the middle of
 * the body, then the left side, then the left side passed through Mirrored, so an edit to a left
 * bone carries over to the right. Chain links successive joints, and FingerBones uses it for the
 * hand. Colliders reads the same figure, so the volumes follow its proportions.
 */
namespace Velto.Content.Avatars;

/// <summary>The bones of a figure, parents first, and the volumes that keep hair out of it.</summary>
internal static class Skeleton
{
    /// <summary>
    /// The order matters: the middle bones come first and a chain's parent stands before it, so a
    /// joint's parent is already in the list when the joint is reached.
    /// </summary>
    public static List<Joint> Bones(Figure figure, FaceDesign face)
    {
        var (hips, spine, chest, neck, head) = figure.Spine;
        List<Joint> left =
        [
            new("LeftEye", "Head", figure.OnHead(Eyeball.Pivot(face))),
            .. Chain("Chest", ("LeftShoulder", figure.Arm.Collar), ("LeftUpperArm", figure.Arm.Shoulder)),
            .. Chain("LeftUpperArm", ("LeftLowerArm", figure.Arm.Elbow), ("LeftHand", figure.Arm.Wrist)),

            // Without these, turning the palm over would wring the wrist thin.
            new("LeftForearmTwist", "LeftLowerArm", figure.OnArm(1.45f)) { Roll = ("LeftHand", 0.45f) },
            new("LeftWristTwist", "LeftLowerArm", figure.OnArm(1.8f)) { Roll = ("LeftHand", 0.9f) },
            .. Finger.Four.Prepend(Finger.Thumb).SelectMany(finger => FingerBones(figure, finger)),
            .. Chain("Hips", ("LeftUpperLeg", figure.Leg.Hip), ("LeftLowerLeg", figure.Leg.Knee)),
            .. Chain("LeftLowerLeg", ("LeftFoot", figure.Leg.Ankle), ("LeftToes", figure.Leg.Toes)),
        ];
        return
        [
            .. Chain(null, ("Hips", hips), ("Spine", spine), ("Chest", chest), ("Neck", neck), ("Head", head)),
            .. left,
            .. left.Select(Mirrored),
        ];
    }

    public static List<SpringCollider> Colliders(Figure figure)
    {
        Vector3 skull = figure.OnHead(new Vector3(0, 85, -8));
        (_, Vector3 shoulder, Vector3 elbow, _) = figure.Arm;
        // The ribs run straight down for 130 from a point inward of and below the shoulder. The
        // blade lies 15 below and 12 behind the shoulder, and its capsule reaches across the back
        // to its own mirror image.
        Vector3 ribs = new(shoulder.X - 56, shoulder.Y - 45, 0), down = new(0, -130, 0), blade = shoulder + new Vector3(0, -15, -12);
        return
        [
            new("Head", skull, skull, 76 * figure.HeadSize),
            new("Neck", figure.Spine.Neck, figure.Spine.Head, 36),
            .. Side.Both.Select(side => new SpringCollider("Chest", side.Of(ribs), side.Of(ribs + down), 72)),
            new("Chest", blade, Side.Right.Of(blade), 46),
            .. Side.Both.Select(side => new SpringCollider(side.Name + "UpperArm", side.Of(shoulder), side.Of(elbow), 40)),
        ];
    }

    /// <summary>
    /// Needs a joint with a parent. LeftHand under LeftLowerArm becomes RightHand under
    /// RightLowerArm, while a middle parent such as Chest stays. The roll's share keeps its sign,
    /// because mirroring across x leaves a turn about x unchanged.
    /// </summary>
    private static Joint Mirrored(Joint left) => new(Side.Opposite(left.Name), Side.Opposite(left.Parent!), Side.Right.Of(left.Position))
    {
        Roll = left.Roll is var (source, share) ? (Side.Opposite(source), share) : null,
    };

    /// <summary>
    /// Finger places are offsets from the wrist, scaled by the hand's size before they are added.
    /// </summary>
    private static IEnumerable<Joint> FingerBones(Figure figure, Finger finger) =>
        Chain("LeftHand", [.. finger.Bones.Select(bone => ("Left" + bone.Bone, figure.Arm.Wrist + finger.At(bone.At) * figure.HandSize))]);

    /// <summary>
    /// The first link hangs from the given parent and later ones from the link before; a null
    /// parent makes the first a root.
    /// </summary>
    private static IEnumerable<Joint> Chain(string? parent, params (string Name, Vector3 Position)[] links) =>
        links.Select((link, i) => new Joint(link.Name, i == 0 ? parent : links[i - 1].Name, link.Position));
}
