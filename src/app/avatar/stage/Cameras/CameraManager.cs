namespace Velto.Drive;

/// <summary>Decides who moves the stage camera, and keeps the user's settings for it. What a mode has no use for is skipped.</summary>
public sealed partial class CameraManager : MonoDriveSingleton<CameraManager>
{
    /// <summary>Metres, by <see cref="ECameraFollowGoMode"/>.</summary>
    private static readonly float[] CloseUpDistances = [1.3f, 2.5f, 3.4f, 10, 11.5f, 34, 15];

    private static CameraManager? _this;

    private ECameraMode _mode;
    private CameraTransformConfig? _cameraTransformConfig;
    private CameraControllerByUser? _cameraControllerByUser;
    private Animator? _followAnimator;

    public static ECameraMode Mode => Bound?._mode ?? ECameraMode.ByUser;

    private static CameraManager? Bound => _this is { IsAlive: true } ? _this : null;

    /// <summary>The user's controller while it is the user's turn.</summary>
    private static CameraControllerByUser? UserInCharge => Mode == ECameraMode.ByUser ? Bound?._cameraControllerByUser : null;

    public static void Init()
    {
        _this = GetInstance();
        StageCameraKinds.RegisterForPackages();
        SwitchCameraMode(ECameraMode.ByUser);
    }

    /// <summary>Takes on a stage's camera. The record stays shared with the caller, who edits and stores it.</summary>
    public static void InitCameraByScene(CameraTransformConfig config, Camera? cameraByUser, bool vmdAble, bool dollyAble)
    {
        if (Bound is { } manager)
        {
            (manager._cameraTransformConfig, manager._mode) = (config, ECameraMode.ByUser);
            manager.PrepareShots(vmdAble, dollyAble);
            manager._cameraControllerByUser?.SetCamera(cameraByUser);
            manager.FrameAvatar();
        }
    }

    public static CameraTransformConfig? GetParams() => Bound?._cameraTransformConfig;

    public static void SetFollowAvatar(Animator targetAnimator)
    {
        Bound?._followAnimator = targetAnimator;
        Bound?.FrameAvatar();
        Bound?.AimShots();
    }

    public static void RotateCameraY(float angle)
    {
        GetParams()?.cameraLRAngle = angle;
        UserInCharge?.SetCameraAngleY(angle);
    }

    public static void RotateCameraX(float angle)
    {
        GetParams()?.cameraUDAngle = angle;
        UserInCharge?.SetCameraAngleX(angle);
    }

    /// <summary>Changes the distance. Writing it into the record is up to the caller.</summary>
    public static void MoveCameraActualZ(float z)
    {
        UserInCharge?.SetDistanceByUser(z);
        if (GetParams() is { } config)
        {
            UserInCharge?.SetCameraAngleX(config.cameraUDAngle);
        }
    }

    /// <summary>Levels the camera at the distance of a framing; an unknown framing keeps the distance.</summary>
    public static void SetCloseUpType(int type)
    {
        if (UserInCharge is not { } user || GetParams() is not { } config)
        {
            return;
        }

        RotateCameraX(0);
        config.cameraZ = (uint)type < CloseUpDistances.Length ? CloseUpDistances[type] : config.cameraZ;
        user.SetDistanceByUser(config.cameraZ);
        user.SwitchFollowGoMode(type);
    }

    public static void ChangeToUserState()
    {
        Bound?._cameraControllerByDolly?.PlayDolly(CameraControllerByDolly.NoShot);
        Bound?._mode = ECameraMode.ByUser;
        UserInCharge?.Restore();
    }

    /// <summary>Puts the camera back to the user's view.</summary>
    public static void Restore()
    {
        Bound?._cameraControllerByVmd?.Stop();
        Bound?._cameraControllerByUser?.Restore();
    }

    /// <summary>After a switch to the user, the camera stays still until a stage hands one in. In AR the stage places it itself.</summary>
    public static void SwitchCameraMode(ECameraMode mode)
    {
        Bound?._mode = mode;
        if (mode is ECameraMode.ByUser or ECameraMode.AR)
        {
            Bound?._cameraControllerByUser = mode == ECameraMode.ByUser ? new CameraControllerByUser() : null;
        }
    }

    private void FrameAvatar()
    {
        if (_cameraControllerByUser is { } user && _cameraTransformConfig is { } config && _followAnimator is { IsAlive: true } avatar)
        {
            user.SetFollowGo(avatar, config.mode);
            user.SetCameraAngleX(config.cameraUDAngle);
            user.SetCameraAngleY(config.cameraLRAngle);
            user.SetDistanceByUser(config.cameraZ);
            user.Restore();
        }
    }
}
