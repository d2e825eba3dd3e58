namespace Velto.Base;

/// <summary>What the runner tells the foundation at start-up.</summary>
public class ApplicationConfig
{
    public bool IsDebugMode;
    public string? VersionName;
    public bool IsSaveLandmark;
    public bool IsSaveCameraImage;
    public bool IsSaveCameraVideo;
    public int AssetBundleVersion;

    /// <summary>Names the folder that holds every cache folder.</summary>
    public string? AppName;
    public bool IsDrawLandmark;
    public bool IsSplitScreen;
}
