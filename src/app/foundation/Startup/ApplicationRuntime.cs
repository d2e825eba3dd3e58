namespace Velto.Base;

/// <summary>Keeps the start-up configuration, and owns the routines that outlive the page or caller that started them.</summary>
public sealed class ApplicationRuntime : MonoBaseSingleton<ApplicationRuntime>
{
    private static ApplicationRuntime _this = null!;

    private ApplicationConfig _config = new();

    public static void Init(ApplicationConfig config)
    {
        _this = GetInstance();
        _this._config = config;
    }

    public static ApplicationRuntime GetContext() => _this;

    public static string GetAppName() => _this._config.AppName ?? "AppName";

    public static int GetAssetsBundleVersion() => _this._config.AssetBundleVersion;

    public static bool GetIsDebug() => _this._config.IsDebugMode;

    public static void SetIsDebug(bool on) => _this._config.IsDebugMode = on;

    public static bool GetIsSaveLandmark() => _this._config.IsSaveLandmark;

    public static void SetIsSaveLandmark(bool on) => _this._config.IsSaveLandmark = on;

    public static bool GetIsSaveCameraImage() => _this._config.IsSaveCameraImage;

    public static void SetIsSaveCameraImage(bool on) => _this._config.IsSaveCameraImage = on;

    public static bool GetIsSaveCameraVideo() => _this._config.IsSaveCameraVideo;

    public static void SetIsSaveCameraVideo(bool on) => _this._config.IsSaveCameraVideo = on;

    public static bool GetIsDrawLandmark() => _this._config.IsDrawLandmark;

    public static void SetIsDrawLandmark(bool on) => _this._config.IsDrawLandmark = on;

    public static bool GetIsSplitScreen() => _this._config.IsSplitScreen;

    public static void SetIsSplitScreen(bool on) => _this._config.IsSplitScreen = on;

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            LanguageManager.UpdateLanguage();
        }
    }
}
