/*
 * Supplies fixed arm rotations for a resting avatar, built from Euler angles in degrees, and picks
 * the left or right one for a BodySide. Only the upper arm can also be computed from a setting.
 */
namespace Velto.Drive;

/// <summary>Local rotations of arms that hang at rest.</summary>
public static class DefaultAPose
{
    public static readonly Quaternion LeftUpperArm = Quaternion.Euler(0, 0, 70);
    public static readonly Quaternion LeftLowerArm = Quaternion.Euler(0, 0, 5);
    public static readonly Quaternion LeftHand = Quaternion.Euler(9.57f, 1.05f, 9.32f);
    /// <summary>
    /// The right side mirrors the left by keeping X and negating Y and Z: 290 is 360 - 70, and in
    /// RightHand 358.95 is 360 - 1.05.
    /// </summary>
    public static readonly Quaternion RightUpperArm = Quaternion.Euler(0, 0, 290);
    public static readonly Quaternion RightLowerArm = Quaternion.Euler(0, 0, -5);
    public static readonly Quaternion RightHand = Quaternion.Euler(9.57f, 358.95f, 350.68f);

    /// <summary>The upper arm hanging so many degrees below the horizontal.</summary>
    public static Quaternion UpperArm(BodySide side, float armLockRate) =>
        Quaternion.Euler(0, 0, side.IsLeft ? armLockRate : 360 - armLockRate);

    public static Quaternion LowerArm(BodySide side) => side.IsLeft ? LeftLowerArm : RightLowerArm;

    public static Quaternion Hand(BodySide side) => side.IsLeft ? LeftHand : RightHand;
}
