namespace Velto.Drive;

// Dances, and the camera moves that go with them.
public static partial class VeltoDriveManager
{
    /// <summary>Lets the avatar perform a motion in place of following its tracking.</summary>
    public static void PlayPresetAction(PresetMotionInfo info, bool isLoop, string? name = null) =>
        WithAvatar(name, avatar => AvatarDriveManager.PlayPresetAction(avatar, isLoop, info));

    /// <summary>The same for a dance with a camera motion, which plays only on a 3D stage that allows it.</summary>
    public static void PlayVmdMotionWithCamera(PresetMotionInfo info, string cameraVmdPath, bool isLoop, string? name = null) =>
        WithAvatar(name, avatar => AvatarDriveManager.PlayVmdMotionWithCamera(avatar, cameraVmdPath, isLoop, info));

    public static void StopPresetAction(string? name = null) => WithAvatar(name, AvatarDriveManager.StopPresetAction);

    public static void SetCameraVmd(string? path) => CameraManager.PlayVmd(path);

    public static void StopVmdCamera() => CameraManager.StopVmd();

    /// <summary>Starts one of the stage's dolly shots, 1 to 4; 0 goes back to the user's view.</summary>
    public static void PlayDolly(int dollyType) => CameraManager.PlayDolly(dollyType);
}
