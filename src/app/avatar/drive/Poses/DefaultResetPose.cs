/*
 * Gives the reset rotation of arm and leg bones; the arms reuse DefaultAPose, so a change there
 * shows here too.
 */
namespace Velto.Drive;

/// <summary>Local rotations that a limb returns to when it is no longer tracked.</summary>
public static class DefaultResetPose
{
    public static readonly Quaternion LeftUpperArm = DefaultAPose.LeftUpperArm, RightUpperArm = DefaultAPose.RightUpperArm;
    public static readonly Quaternion LeftLowerArm = DefaultAPose.LeftLowerArm, RightLowerArm = DefaultAPose.RightLowerArm;
    public static readonly Quaternion LeftHand = DefaultAPose.LeftHand, RightHand = DefaultAPose.RightHand;
    /// <summary>
    /// Identity has a W of 1, so PoseSlots.IsFilled accepts it; a default Quaternion is four zeros
    /// and would count as unfilled.
    /// </summary>
    public static readonly Quaternion LeftUpperLeg = Quaternion.Identity, RightUpperLeg = Quaternion.Identity;
    public static readonly Quaternion LeftLowerLeg = Quaternion.Identity, RightLowerLeg = Quaternion.Identity;
    public static readonly Quaternion LeftAnkle = Quaternion.Identity, RightAnkle = Quaternion.Identity;
}
