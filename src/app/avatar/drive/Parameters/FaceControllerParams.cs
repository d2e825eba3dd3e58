namespace Velto.Drive;

/// <summary>The face tuning values. Angles are degrees, delays milliseconds, levels fractions of a full shape.</summary>
public sealed class FaceControllerParams
{
    public bool isBlinkAuto;

    /// <summary>Seconds between generated blinks.</summary>
    public float blinkAutoRate = AvatarControllerConfig.BLINK_AUTO_RATE_DEFAULT;

    /// <summary>Prefers a model's smiling eye-closing shapes to its plain ones.</summary>
    public bool isCloseEyeJoy;

    public bool isBlinkSync;
    public bool isLockIris;

    /// <summary>Offset added to both left-right eye directions.</summary>
    public float irisRevise = AvatarControllerConfig.IRIS_SEVISE_DEFAULT;

    /// <summary>Gain of the jaw opening and of lip sync.</summary>
    public float mouthOpenSize = AvatarControllerConfig.MOUTH_OPEN_DEFAULT;

    /// <summary>False until the user's neutral face is calibrated; the mouth is then cleaned up harder.</summary>
    public bool hasTargetFace = true;

    public bool isCloseMicroexpression;
    public float HeadLowAngle = 25;
    public float HeadSideTrustworthyAngle = 25;

    // Scores above which a part of the face counts as covered.
    public float MaskMouth = 0.5f;
    public float MaskLeftEye = 0.5f;
    public float MaskRightEye = 0.5f;

    // Lengths of the moving averages, in frames.
    public int EyeSensitivity = 3;
    public int MouthSensitivity = 2;
    public int IrisSensitivity = AvatarControllerConfig.IRIS_SENSITVITY_DEFAULT;

    /// <summary>Eye pitch in degrees per unit of the up-down value.</summary>
    public int IrisUdSensitivity = AvatarControllerConfig.IRIS_SENSITVITY_UD_DEFAULT;

    /// <summary>Blink values below this count as open.</summary>
    public float EyeOpenMax = 0.4f;

    // Two sides closer than "Diff" take one value: the smaller while their mean is below "Trend", else the larger.
    public float EyeSymmetricalDiff = 0.4f;
    public float EyeSymmetricalTrend = 0.6f;
    public float EyeSymmetricalDiffWithoutTarget = 0.6f;
    public float EyeSymmetricalTrendWithoutTarget = 0.6f;
    public float MouthSmileSymmetricalDiff = 0.5f;
    public float MouthSmileSymmetricalTrend = 0.5f;
    public float MouthSmileSymmetricalDiffWithoutTarget = 0.5f;
    public float MouthSmileSymmetricalTrendWithoutTarget = 0.5f;

    // A pucker held this long, with the head within these angles, is a cheek puff.
    public float MouthCheekpuffPitch = 20;
    public float MouthCheekpuffYaw = 20;
    public float MouthCheekpuffPucker = 0.5f;
    public int MouthCheekpuffDelay = 300;

    public float MouthTongueMin = 0.7f;
    public int MouthTongueDelay = 200;
    public bool MouthByLipSync;
}
