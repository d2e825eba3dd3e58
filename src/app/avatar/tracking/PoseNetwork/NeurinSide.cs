using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

/// <summary>The joints of one side, so that one routine serves left and right. A limb's joints are numbered in a row.</summary>
internal sealed record NeurinSide(BodySide Bones, int Shoulder, int UpperArm, int Thigh, int FirstFingerPoint)
{
    public static readonly NeurinSide Left = new(BodySide.Left, PI_lShldr, PI_lShldrBend, PI_lThighBend, PI_LeftHand);
    public static readonly NeurinSide Right = new(BodySide.Right, PI_rShldr, PI_rShldrBend, PI_rThighBend, PI_RightHand);
    public static readonly NeurinSide[] Both = [Left, Right];

    public int Forearm => UpperArm + 1;

    public int Hand => UpperArm + 2;

    public int Thumb => UpperArm + 3;

    public int Middle => UpperArm + 4;

    public int Shin => Thigh + 1;

    public int Foot => Thigh + 2;

    public int Toe => Thigh + 3;
}
