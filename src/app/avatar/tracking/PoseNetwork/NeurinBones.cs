using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>The pose network's joints in the order of its channels, then the joints that are derived from them.</summary>
public static class NeurinBones
{
    public const int NetworkCount = 24;

    public const int PI_rShldrBend = 0;
    public const int PI_rForearmBend = 1;
    public const int PI_rHand = 2;
    public const int PI_rThumb2 = 3;
    public const int PI_rMid1 = 4;
    public const int PI_lShldrBend = 5;
    public const int PI_lForearmBend = 6;
    public const int PI_lHand = 7;
    public const int PI_lThumb2 = 8;
    public const int PI_lMid1 = 9;
    public const int PI_lEar = 10;
    public const int PI_lEye = 11;
    public const int PI_rEar = 12;
    public const int PI_rEye = 13;
    public const int PI_Nose = 14;
    public const int PI_rThighBend = 15;
    public const int PI_rShin = 16;
    public const int PI_rFoot = 17;
    public const int PI_rToe = 18;
    public const int PI_lThighBend = 19;
    public const int PI_lShin = 20;
    public const int PI_lFoot = 21;
    public const int PI_lToe = 22;
    public const int PI_abdomenUpper = 23;

    // Each hand is followed by four points for each finger, from the thumb on: proximal, intermediate, distal and tip.
    public const int PI_RightHand = 24;
    public const int PI_LeftHand = 45;

    public const int PI_hip = 66;
    public const int PI_head = 67;
    public const int PI_neck = 68;
    public const int PI_spine = 69;
    public const int PI_crotch = 70;
    public const int PI_rShldr = 71;
    public const int PI_lShldr = 72;
    public const int PI_chest = 73;
    public const int PI_Count = 74;

    /// <summary>The joint that turns each body bone of a pose, in the order of the pose's slots.</summary>
    internal static readonly int[] JointOfSlot =
    [
        PI_hip, PI_lThighBend, PI_rThighBend, PI_lShin, PI_rShin, PI_lFoot, PI_rFoot, PI_spine, PI_chest, PI_neck, PI_head,
        PI_lShldr, PI_rShldr, PI_lShldrBend, PI_rShldrBend, PI_lForearmBend, PI_rForearmBend, PI_lHand, PI_rHand,
    ];

    /// <summary>The joints that sit on a bone only to be measured.</summary>
    internal static readonly (int Joint, HumanoidBone Bone)[] Markers =
    [
        (PI_rThumb2, RightThumbIntermediate), (PI_rMid1, RightMiddleProximal), (PI_lThumb2, LeftThumbIntermediate), (PI_lMid1, LeftMiddleProximal),
        (PI_lEar, Head), (PI_rEar, Head), (PI_lEye, LeftEye), (PI_rEye, RightEye), (PI_rToe, RightToes), (PI_lToe, LeftToes), (PI_abdomenUpper, Spine),
    ];
}
