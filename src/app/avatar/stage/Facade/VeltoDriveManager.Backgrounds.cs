/*
 * Offers the background operations to callers of VeltoDriveManager by passing each call and its
 * arguments on to BackgroundManager, with no state or checks added on the way. Where both classes
 * use the same name the call is qualified despite the static import, since the bare name would
 * bind to the method itself and recurse without end.
 */
using Velto.Media;
using static Velto.Drive.BackgroundManager;

namespace Velto.Drive;

// What is behind the avatar. BackgroundManager explains each operation.
public static partial class VeltoDriveManager
{
    public static void InitBgCacheData(int userId, string? default2DBg) => BackgroundManager.InitBgCacheData(userId, default2DBg);

    public static BackgroundInfo? GetBackgroundInfo() => BackgroundManager.GetBackgroundInfo();

    /// <summary>
    /// The target has another name than this method, so the static import reaches it unqualified.
    /// </summary>
    public static void UpdateBgByScene(RawImage? image, VideoPlayer? video) => UpdateByScene(image, video);

    /// <summary>
    /// The number is an EBackgroundTypes value, which CamrigManager compares with Bg3D before it
    /// sets up a stage's rig.
    /// </summary>
    public static int GetBackgroundType() => BackgroundManager.GetBackgroundType();

    public static RawImage? Get2DImage() => BackgroundManager.Get2DImage();

    public static void SetBackground2DPosition(float x, float y) => BackgroundManager.SetBackground2DPosition(x, y);

    public static void SetBackground2D(string? url, OnBgLoadSuccess? success, OnBgLoadError? error, OnBgLoadProgress? progress) =>
        BackgroundManager.SetBackground2D(url, success, error, progress);

    public static void ShowPlaceholder2D(string? url) => BackgroundManager.ShowPlaceholder2D(url);

    public static string GetLastBackground2DUrl() => BackgroundManager.GetLastBackground2DUrl();

    public static void SetBackgroundVideo(string? url, OnBgLoadSuccess? success, OnBgLoadError? error, OnBgLoadProgress? progress) =>
        BackgroundManager.SetBackgroundVideo(url, success, error, progress);

    public static void SetBackground3D(
        string path, string stageName, string source, OnBgLoadSuccess? success, OnBgLoadError? error, OnBgLoadProgress? progress) =>
        BackgroundManager.SetBackground3D(path, stageName, source, success, error, progress);
}
