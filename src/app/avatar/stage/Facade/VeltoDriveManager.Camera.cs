/*
 * Passes the facade's camera calls straight to CameraManager, with no avatar name to resolve;
 * choosing the avatar to follow is the one call that reaches a second manager.
 */
namespace Velto.Drive;

// The stage camera. CameraManager explains each operation.
public static partial class VeltoDriveManager
{
    public static void InitCameraByScene(CameraTransformConfig config, Camera? cameraByUser, bool vmdAble, bool dollyAble) =>
        CameraManager.InitCameraByScene(config, cameraByUser, vmdAble, dollyAble);

    public static void CameraRestore() => CameraManager.Restore();

    public static CameraTransformConfig? GetParams() => CameraManager.GetParams();

    public static void RotateCameraY(float angle) => CameraManager.RotateCameraY(angle);

    public static void RotateCameraX(float angle) => CameraManager.RotateCameraX(angle);

    public static void MoveCameraActualZ(float z) => CameraManager.MoveCameraActualZ(z);

    /// <summary>
    /// Both managers take a follow target of their own, so they must get the same animator; setting
    /// one alone would leave the other unchanged.
    /// </summary>
    public static void SetFollowAvatar(Animator targetAnimator)
    {
        CameraManager.SetFollowAvatar(targetAnimator);
        CamrigManager.SetFollowAvatar(targetAnimator);
    }

    public static void SetCameraCloseUpType(int mode) => CameraManager.SetCloseUpType(mode);

    public static void SwitchCameraMode(ECameraMode mode) => CameraManager.SwitchCameraMode(mode);
}
