namespace Velto.Vision;

/// <summary>Where the published models are looked for.</summary>
public sealed record ModelSources
{
    /// <summary>Holds what was fetched. It lies outside the checkout, so that a second clone fetches nothing.</summary>
    public string CacheFolder { get; init; } = Path.Combine(UserCacheFolder(), "velto");

    /// <summary>The user's own copy of the face bundle. When it is named, it must be the right file.</summary>
    public string? FaceBundleSetting { get; init; }

    public string FaceBundleBesideCheckout { get; init; } =
        Path.GetFullPath(Path.Combine(ProjectFolders.Root, "..", "shared", "models", FaceBundle.FileName));

    public Uri FaceBundleAddress { get; init; } =
        new("https://storage.googleapis.com/mediapipe-models/face_landmarker/face_landmarker/float16/1/face_landmarker.task");

    private static string UserCacheFolder() => Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } folder
        ? folder
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
