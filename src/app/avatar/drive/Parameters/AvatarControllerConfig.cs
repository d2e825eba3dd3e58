/*
 * Holds compile-time constants: the starting values that FaceControllerParams and
 * BodyControllerParams give their fields, and the ranges of the numeric ones. Neither this class
 * nor those records enforce the ranges, so a value outside them stays as it was set.
 */
namespace Velto.Drive;

/// <summary>Defaults and bounds of the drive settings that the user can change.</summary>
public static class AvatarControllerConfig
{
    public const float IRIS_SEVISE_DEFAULT = 0.05f, IRIS_SEVISE_MIN = -0.2f, IRIS_SEVISE_MAX = 0.2f;
    public const int IRIS_SENSITVITY_DEFAULT = 7, IRIS_SENSITVITY_MIN = 3, IRIS_SENSITVITY_MAX = 9;
    public const int IRIS_SENSITVITY_UD_DEFAULT = 0, IRIS_SENSITVITY_UD_MIN = 0, IRIS_SENSITVITY_UD_MAX = 100;
    public const float BLINK_AUTO_RATE_DEFAULT = 2, BLINK_AUTO_RATE_MIN = 1, BLINK_AUTO_RATE_MAX = 5;
    public const float MOUTH_OPEN_DEFAULT = 3, MOUTH_OPEN_MIN = 2, MOUTH_OPEN_MAX = 4;
    public const float HEAD_YAW_DEFAULT = 0.8f, HEAD_YAW_MIN = 0.6f, HEAD_YAW_MAX = 1;
    public const float BODY_YAW_DEFAULT = 0.8f, BODY_YAW_MIN = 0.6f, BODY_YAW_MAX = 1;
    public const int HEAD_SENSITIVITY_DEFAULT = 7, HEAD_SENSITIVITY_MIN = 1, HEAD_SENSITIVITY_MAX = 15;
    public const int BODY_SENSITIVITY_DEFAULT = 7, BODY_SENSITIVITY_MIN = 1, BODY_SENSITIVITY_MAX = 15;
    public const bool USE_MEAN_FILTER = false;
    /// <summary>
    /// Degrees below the horizontal: DefaultAPose.UpperArm turns 70 into a Z angle of 70 on the
    /// left and 290 on the right.
    /// </summary>
    public const float ARM_LOCK_RATE_DEFAULT = 70, ARM_LOCK_RATE_MIN = 60, ARM_LOCK_RATE_MAX = 80;
}
