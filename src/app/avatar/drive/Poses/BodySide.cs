using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>The bones of one arm and hand, so that one routine can serve left and right.</summary>
public sealed class BodySide
{
    public const int FingerBoneCount = 15;

    private BodySide(bool isLeft)
    {
        IsLeft = isLeft;
        (Shoulder, UpperArm, LowerArm, Hand) = isLeft
            ? (LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand)
            : (RightShoulder, RightUpperArm, RightLowerArm, RightHand);
        Arm = [UpperArm, LowerArm, Hand];
        Fingers = [.. Enumerable.Range(0, FingerBoneCount).Select(i => (isLeft ? LeftThumbProximal : RightThumbProximal) + i)];
    }

    public static BodySide Left { get; } = new(isLeft: true);

    public static BodySide Right { get; } = new(isLeft: false);

    public static IReadOnlyList<BodySide> Both { get; } = [Left, Right];

    public bool IsLeft { get; }

    public HumanoidBone Shoulder { get; }

    public HumanoidBone UpperArm { get; }

    public HumanoidBone LowerArm { get; }

    public HumanoidBone Hand { get; }

    /// <summary>Upper arm, lower arm, hand.</summary>
    public IReadOnlyList<HumanoidBone> Arm { get; }

    /// <summary>Thumb, index, middle, ring and little finger, each proximal, intermediate, distal.</summary>
    public IReadOnlyList<HumanoidBone> Fingers { get; }
}
