namespace Velto.Drive;

/// <summary>The body and hand tuning values.</summary>
public sealed class BodyControllerParams
{
    /// <summary>Read once, when the avatar is created: whether it gets two-hand inverse kinematics.</summary>
    public bool IsOpenIk;

    public bool IsLockArm;
    public bool IsLockUpperBody;

    /// <summary>Degrees by which a resting upper arm hangs below the horizontal.</summary>
    public float ArmLockRate = AvatarControllerConfig.ARM_LOCK_RATE_DEFAULT;

    /// <summary>The share of the tracked head rotation that the avatar follows.</summary>
    public float HeadYawSize = AvatarControllerConfig.HEAD_YAW_DEFAULT;

    public float BodyYawSize = AvatarControllerConfig.BODY_YAW_DEFAULT;

    // Lengths of the moving averages on the head points and on the hand points, in frames.
    public int HeadSensitivity = AvatarControllerConfig.HEAD_SENSITIVITY_DEFAULT;
    public int BodySensitivity = AvatarControllerConfig.BODY_SENSITIVITY_DEFAULT;
    public bool UseMeanFilterForBodySensitivity = AvatarControllerConfig.USE_MEAN_FILTER;

    public float WristLerp = 0.75f;
    public int HandMeadFilterLength = 10;
    public int BodyMeadFilterLength = 10;

    /// <summary>Stops an arm at the avatar's own head and chest.</summary>
    public bool UseCollision = true;

    public bool FullBodyModeAllow;
    public string? FullBodyModelRemoteUrl;
    public string? FullBodyModelPath;

    /// <summary>Kept in memory only; the server sends it at each login.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string? FullBodyModelKey;
    public string? FullBodyModelSha256;

    /// <summary>Takes joint positions from the picture coordinates instead of the centred ones.</summary>
    public bool IsUseBodyZ = true;

    // Rebuild the depth of an arm or a finger that points at the camera.
    public bool PointToScreenFix = true;
    public bool FingerPointToScreenFix = true;

    public bool DriveHandWhenPoseFromNeurin = true;
    public bool FingerUseGesture = true;

    // Of the landmarks' Kalman filters. Stored records hold these single-precision values widened.
    public double FilterLandmarkTimeInterval = 0.45f;
    public double FilterLandmarkNoise = 0.4f;

    /// <summary>Low-pass filters the joint positions.</summary>
    public bool RCFilter = true;

    /// <summary>Blends each new bone rotation into the last, by a factor of at most <see cref="QFilterSlerpLimit"/>.</summary>
    public bool QFilter = true;

    public float QFilterSlerpLimit = 0.5f;
    public bool FullYLanding = true;
    public float FullRadius = 3;
}
