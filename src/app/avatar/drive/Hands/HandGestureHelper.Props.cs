namespace Velto.Drive;

// The pose files of held props.
public static partial class HandGestureHelper
{
    private const int StepsPerPoseFile = 10;

    /// <summary>Counts the physics steps of all avatars. It picks the pose file of both hands.</summary>
    public static int PoseClock { get; set; }

    /// <summary>The prop record that was stored last.</summary>
    public static HandHandleGesture? CurrentHandle { get; set; }

    /// <summary>The pose file that is due; null when the prop has none for that hand.</summary>
    public static string? GetHandlePath(HandHandleInfo info, bool isLeftHand, bool isFemale)
    {
        HandHandleGestureSize size = info.GestureSize;
        int count = isFemale ? (isLeftHand ? size.FemaleLeft : size.FemaleRight) : (isLeftHand ? size.MaleLeft : size.MaleRight);
        string folder = info.BasePath + ItemFolder.Gestures(isFemale, isLeftHand);
        return count > 0 ? $"{folder}{(uint)PoseClock / StepsPerPoseFile % count}.txt" : null;
    }

    /// <summary>The pose that is due; null when the prop has none for that hand. Fails when its file cannot be used.</summary>
    public static HandGestureResult? GetHandleResult(HandHandleInfo info, bool isLeftHand, bool isFemale) =>
        GetHandlePath(info, isLeftHand, isFemale) is { } path
            ? Load(path, info.LockArmType == HandHandles.LockArmTypeAuto, FileUtils.ReadFileToString)
            : null;
}
