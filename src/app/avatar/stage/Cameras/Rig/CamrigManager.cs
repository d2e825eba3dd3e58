/*
 * Passes static calls on to one CamrigController and, once it has been made, one
 * CameraControllerByVMD, both held by the component in _this. Init comes first; InitVMDController
 * and InitController then act only while the background is a 3D stage, and the latter lets the
 * controller look up that stage's cameras. The followed animator is kept here too, so that a
 * controller made after SetFollowAvatar still receives it.
 */
namespace Velto.Drive;

/// <summary>
/// The door to the camera rig of a 3D stage; <see cref="CamrigController"/> explains each operation. Before <see cref="Init"/>,
/// orders do nothing and questions fail.
/// </summary>
public sealed class CamrigManager : MonoDriveSingleton<CamrigManager>
{
    private static CamrigManager? _this;

    private CamrigController _camrigController = new();
    private CameraControllerByVMD? _cameraControllerByVMD;
    private Animator? _followAnimator;

    public static bool IsSetUp => Bound is not null;

    /// <summary>Null before <see cref="InitVMDController"/>.</summary>
    public static CameraControllerByVMD? VmdController => Bound?._cameraControllerByVMD;

    /// <summary>
    /// Tests IsAlive as well as null, because the static field keeps its reference after the
    /// component is destroyed. From then on the rig counts as not set up until Init runs again.
    /// </summary>
    private static CamrigManager? Bound => _this is { IsAlive: true } ? _this : null;

    private static CamrigManager? On3DStage =>
        Bound is { } manager && BackgroundManager.GetBackgroundType() == (int)EBackgroundTypes.Bg3D ? manager : null;

    private static CamrigController? Rig => Bound?._camrigController;

    private static CamrigController AskedRig => Rig ?? throw new InvalidOperationException("The camera rig is not set up.");

    public static void Init()
    {
        _this = GetInstance();
        // Each Init starts over with a controller in free mode that has no cameras until
        // InitController finds them.
        _this._camrigController = new CamrigController();
        _this._camrigController.SetFollowGo(_this._followAnimator);
    }

    /// <summary>Only before a 3D scene.</summary>
    public static void InitVMDController()
    {
        // Without a 3D stage the right side is not evaluated, so an earlier VMD controller stays
        // and merely gets the animator again below.
        On3DStage?._cameraControllerByVMD = new CameraControllerByVMD();
        // VmdController is reached through Bound, and the argument is evaluated only when it is
        // not null, which is why Bound cannot be null here.
        VmdController?.SetFollowGo(Bound!._followAnimator);
    }

    /// <summary>Only before a 3D scene.</summary>
    public static void InitController() => On3DStage?._camrigController.Init();

    public static void SetFollowAvatar(Animator animator)
    {
        Bound?._followAnimator = animator;
        Rig?.SetFollowGo(animator);
        VmdController?.SetFollowGo(animator);
    }

    public static void SetCameraMode(int mode) => Rig?.ChangeControllMode(mode);

    public static int GetCameraMode() => AskedRig.CameraControlMode;

    public static void SetMiddleRig(float input) => Rig?.SetMiddleRig(input);

    public static void EnableControl() => Rig?.EnableControl();

    public static void DisableControl() => Rig?.DisableControl();

    public static bool GetControlStatus() => AskedRig.ControlEnabled;

    public static void SwitchFollowGo(int mode) => Rig?.SwitchFollowGoMode(mode);

    public static void InitDanceCM() => Rig?.InitDanceCM();

    public static void StopDanceCM() => Rig?.StopDanceCM();

    public static void InitSingCM() => Rig?.InitSingCM();

    public static void StopSingCM() => Rig?.StopSingCM();

    public static bool GetPlayCameraMotionVMD() => AskedRig.playCameraMotionVMD;

    public static void ChangePlayCameraMotionVMDStatus(bool play) => Rig?.playCameraMotionVMD = play;

    public static void SetFreeCMTransform(Vector3 position, Vector3 rotation) => Rig?.SetFreeCameraTransform(position, rotation);

    public static Vector3 GetCamrigPosition() => AskedRig.CamrigPosition();

    public static Vector3 GetCamrigRotation() => AskedRig.CamrigRotation();

    public static void SetScreenCamera() => Rig?.SetScreenCamera();
}
