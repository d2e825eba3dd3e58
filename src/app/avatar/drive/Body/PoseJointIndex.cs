namespace Velto.Drive;

/// <summary>The slots of the body landmark solver's joint table.</summary>
public static class PoseJointIndex
{
    public const int RightUpperArm = 0, RightLowerArm = 1, RightHand = 2, RightIndex = 3, RightPinky = 4;
    public const int LeftUpperArm = 5, LeftLowerArm = 6, LeftHand = 7, LeftIndex = 8, LeftPinky = 9;
    public const int LeftEar = 10, LeftEye = 11, RightEar = 12, RightEye = 13, Nose = 14;
    public const int RightUpperLeg = 15, RightLowerLeg = 16, RightFoot = 17, RightAnkle = 18, RightToes = 19;
    public const int LeftUpperLeg = 20, LeftLowerLeg = 21, LeftFoot = 22, LeftAnkle = 23, LeftToes = 24;

    // These have no landmark of their own.
    public const int RightShoulder = 25, LeftShoulder = 26, Hips = 27, Head = 28, Neck = 29, Spine = 30, Chest = 31, AbdomenUpper = 32;

    public const int Count = 33;
}
