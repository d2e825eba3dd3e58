using static Velto.Drive.BoneNames;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>The bones of one leg, in the rig and in a dance, so that one solver can serve left and right.</summary>
internal sealed record DanceLeg(
    string Side, HumanoidBone Hip, HumanoidBone Knee, HumanoidBone Foot, HumanoidBone Toes,
    BoneNames Ankle, BoneNames FootTarget, BoneNames ToeTarget)
{
    public static readonly DanceLeg Left = new("Left", LeftUpperLeg, LeftLowerLeg, LeftFoot, LeftToes, 左足首, 左足ＩＫ, 左つま先ＩＫ);
    public static readonly DanceLeg Right = new("Right", RightUpperLeg, RightLowerLeg, RightFoot, RightToes, 右足首, 右足ＩＫ, 右つま先ＩＫ);
}
