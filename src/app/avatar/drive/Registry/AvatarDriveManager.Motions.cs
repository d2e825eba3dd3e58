/*
 * Hands preset motions to the controller that GetController finds; the motion comes last in these
 * calls but first in the controller's, before the loop flag.
 */
namespace Velto.Drive;

// An avatar's preset motions.
public sealed partial class AvatarDriveManager
{
    public static void PlayPresetAction(string? name, bool isLoop, PresetMotionInfo motion) =>
        GetController(name)?.PlayPresetAction(motion, isLoop);

    public static void PlayVmdMotionWithCamera(string? name, string cameraVmdPath, bool isLoop, PresetMotionInfo motion) =>
        GetController(name)?.PlayVmdMotionWithCamera(motion, cameraVmdPath, isLoop);

    public static void StopPresetAction(string? name) => GetController(name)?.StopPresetAction();
}
