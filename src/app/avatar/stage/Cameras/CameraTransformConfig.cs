namespace Velto.Drive;

/// <summary>The user's camera settings. The constants are the ranges of the controls that edit them; nothing here is clamped.</summary>
public sealed class CameraTransformConfig
{
    public const float CAMERA_UD_MIN = -20, CAMERA_UD_MAX = 20, CAMERA_UD_DEFAULT = -10, CAMERA_UD_MOBILE_DEFAULT = 0;
    public const float CAMERA_LR_MIN = -45, CAMERA_LR_MAX = 45, CAMERA_LR_DEFAULT = 0, CAMERA_LR_MOBILE_DEFAULT = 0;

    /// <summary>The scale is the negated distance, so that the avatar grows as its slider rises.</summary>
    public const float CAMERA_SCALE_MIN = -30, CAMERA_SCALE_MAX = -1, CAMERA_SCALE_DEFAULT = -2.5f, CAMERA_SCALE_MOBILE_DEFAULT = -2.5f;

    /// <summary>Pitch in degrees; below zero the camera looks up at the avatar.</summary>
    public float cameraUDAngle = CAMERA_UD_DEFAULT;

    /// <summary>Degrees round the avatar.</summary>
    public float cameraLRAngle = CAMERA_LR_DEFAULT;

    /// <summary>Metres from the avatar.</summary>
    public float cameraZ = -CAMERA_SCALE_DEFAULT;

    /// <summary>One of <see cref="ECameraFollowGoMode"/>.</summary>
    public int mode = ECameraFollowGoMode.UpperBodyNear;
}
