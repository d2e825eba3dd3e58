namespace Velto.Drive;

// The shots that take the camera from the user for a while: camera motions and dollies.
public sealed partial class CameraManager
{
    private CameraControllerByVMD? _cameraControllerByVmd;
    private CameraControllerByDolly? _cameraControllerByDolly;

    /// <summary>After the avatars have taken this frame's pose.</summary>
    public override int Order => 10;

    /// <summary>Only before a 3D scene, on a stage that allows it. If the file cannot be played, the camera holds still.</summary>
    public static void PlayVmd(string? path)
    {
        if (Bound is { _cameraControllerByVmd: { } motion } manager && BackgroundManager.GetBackgroundType() == (int)EBackgroundTypes.Bg3D)
        {
            manager._cameraControllerByDolly?.PlayDolly(CameraControllerByDolly.NoShot);
            manager._mode = ECameraMode.VMD;
            motion.PlayVmd(path);
        }
    }

    /// <summary>Gives the camera back to the user, whatever shot has it. In AR there is no user camera to move.</summary>
    public static void StopVmd()
    {
        Bound?._cameraControllerByVmd?.Stop();
        ChangeToUserState();
    }

    public static void PlayDolly(int dollyType)
    {
        if (Mode == ECameraMode.VMD)
        {
            StopVmd();
        }

        if (dollyType == CameraControllerByDolly.NoShot)
        {
            ChangeToUserState();
            return;
        }

        Bound?._mode = ECameraMode.Dolly;
        Bound?._cameraControllerByDolly?.PlayDolly(dollyType);
    }

    protected override void OnLateFrame()
    {
        if (_mode == ECameraMode.Dolly)
        {
            _cameraControllerByDolly?.Step();
        }

        if (_mode == ECameraMode.VMD)
        {
            _cameraControllerByVmd?.Step();
        }
    }

    private void PrepareShots(bool vmdAble, bool dollyAble)
    {
        // A cart that nobody watches any more would keep the view for good.
        _cameraControllerByDolly?.PlayDolly(CameraControllerByDolly.NoShot);
        _cameraControllerByVmd = vmdAble ? new CameraControllerByVMD() : null;
        _cameraControllerByDolly = dollyAble ? new CameraControllerByDolly() : null;
        AimShots();
    }

    private void AimShots()
    {
        _cameraControllerByVmd?.SetFollowGo(_followAnimator);
        _cameraControllerByDolly?.SetFollowGo(_followAnimator);
    }
}
