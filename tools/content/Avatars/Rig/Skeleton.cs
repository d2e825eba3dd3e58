namespace Velto.Content.Avatars;

/// <summary>The humanoid bones of a figure, parents first, and the volumes that keep hair out of it.</summary>
internal static class Skeleton
{
    public static List<Joint> Humanoid(Figure figure, FaceDesign face)
    {
        var (hips, spine, chest, neck, head) = figure.Spine;
        List<Joint> left =
        [
            new("LeftEye", "Head", figure.OnHead(Eyeball.Pivot(face))),
            .. Chain("Chest", ("LeftShoulder", figure.Arm.Collar), ("LeftUpperArm", figure.Arm.Shoulder)),
            .. Chain("LeftUpperArm", ("LeftLowerArm", figure.Arm.Elbow), ("LeftHand", figure.Arm.Wrist)),
            .. Finger.Four.Prepend(Finger.Thumb).SelectMany(finger => FingerBones(figure, finger)),
            .. Chain("Hips", ("LeftUpperLeg", figure.Leg.Hip), ("LeftLowerLeg", figure.Leg.Knee)),
            .. Chain("LeftLowerLeg", ("LeftFoot", figure.Leg.Ankle), ("LeftToes", figure.Leg.Toes)),
        ];
        return
        [
            .. Chain(null, ("Hips", hips), ("Spine", spine), ("Chest", chest), ("Neck", neck), ("Head", head)),
            .. left,
            .. left.Select(joint => new Joint(Side.Opposite(joint.Name), Side.Opposite(joint.Parent!), Side.Right.Of(joint.Position))),
        ];
    }

    public static List<SpringCollider> Colliders(Figure figure)
    {
        Vector3 skull = figure.OnHead(new Vector3(0, 85, -8));
        Vector3 ribs = new(figure.Arm.Shoulder.X - 56, figure.Arm.Shoulder.Y - 45, 0), down = new(0, -130, 0);
        return
        [
            new("Head", skull, skull, 76 * figure.HeadSize),
            new("Neck", figure.Spine.Neck, figure.Spine.Head, 36),
            .. Side.Both.Select(side => new SpringCollider("Chest", side.Of(ribs), side.Of(ribs + down), 72)),
            .. Side.Both.Select(side => new SpringCollider(side.Name + "UpperArm", side.Of(figure.OnArm(0)), side.Of(figure.OnArm(0.9f)), 40)),
        ];
    }

    private static IEnumerable<Joint> FingerBones(Figure figure, Finger finger) =>
        Chain("LeftHand", [.. finger.Bones.Select(bone => ("Left" + bone.Bone, figure.Arm.Wrist + finger.At(bone.At) * figure.HandSize))]);

    private static IEnumerable<Joint> Chain(string? parent, params (string Name, Vector3 Position)[] links) =>
        links.Select((link, i) => new Joint(link.Name, i == 0 ? parent : links[i - 1].Name, link.Position));
}
