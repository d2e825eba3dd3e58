namespace Velto.Drive;

/// <summary>
/// Turns VRM files into avatar objects with toon materials. Each load ends in exactly one of its own callbacks, on the main thread,
/// unless the main scene goes first.
/// </summary>
public sealed partial class VRMAvatarLoader : MonoSingleton<VRMAvatarLoader>
{
    private const string AvatarTag = "VRM", DownloadLogTag = "DOW_VRM_STATE";

    public delegate void OnSuccess(SceneObject parentGo);

    public delegate void OnError(string error);

    /// <param name="progress">The download's percentage, then fixed values from the import.</param>
    public delegate void OnProgress(float progress);

    public delegate void OnDownloadSuccess();

    /// <summary>Loads an avatar. A file of the same name in the download folder counts as the one at that address.</summary>
    /// <param name="isInstance">
    /// False only tries the model out: the object handed to <paramref name="success"/> is destroyed already.
    /// </param>
    public static void LoadFromUrl(
        SceneObject parent, string url, bool isFemale, bool isInstance, OnSuccess? success, OnError? error, OnProgress? progress)
    {
        if (LocalPath(url, error) is not { } path)
        {
            return;
        }

        if (File.Exists(path))
        {
            Import();
        }
        else
        {
            DownloadVrm(url, Downloaded, Failed, progress);
        }

        void Import() => GetInstance().ImportVrm(parent, path, isInstance, success, error, progress);

        void Downloaded()
        {
            DebugTool.Log(DownloadLogTag, $"download vrm>{url} <success", true);
            Import();
        }

        void Failed(string text)
        {
            DebugTool.Log(DownloadLogTag, "download vrm fail," + text, true);
            error?.Invoke(text);
        }
    }

    /// <summary>Loads a part such as an outfit, downloading it under its own tag. The download's progress is not reported.</summary>
    public static void LoadFromUrl(
        SceneObject parent, string url, string tag, bool show, OnSuccess? success, OnError? error, OnProgress? progress)
    {
        if (LocalPath(url, error) is not { } path)
        {
            return;
        }

        if (File.Exists(path))
        {
            Parse();
        }
        else
        {
            DownloadVrmPart(url, tag, Parse, error, null);
        }

        void Parse() => ParseVRM(parent, path, show, success, error, progress);
    }

    /// <param name="fileName">A full local path.</param>
    public static void LoadPackageFromLocal(
        SceneObject parent, string category, string fileName, bool show, OnSuccess? success, OnError? error, OnProgress? progress) =>
        ParseVRM(parent, fileName, show, success, error, progress);

    /// <summary>A copy of a built-in model; null when there is none of that number.</summary>
    public static SceneObject? LoadFromKitform(SceneObject parentGo, int index)
    {
        FileUtils.CreateDirectory(FilePathConfig.GetDownloadFolder());
        SceneObject? model = Resources.Instantiate(VrmAvatarConfig.GetResourcePath(index));
        model?.Transform.SetParent(parentGo.Transform);
        return model;
    }

    public static void DownloadVrm(string url, OnDownloadSuccess? success, OnError? error, OnProgress? progress) =>
        DownloadVrmPart(url, AvatarTag, success, error, progress);

    public static void DownloadVrmPart(string url, string tag, OnDownloadSuccess? success, OnError? error, OnProgress? progress)
    {
        if (LocalPath(url, error) is { } path)
        {
            CacheDownload.Start(url, path, tag, percent => progress?.Invoke(percent), () => success?.Invoke(), text => error?.Invoke(text));
        }
    }

    /// <summary>The address's last segment, with any query, in the download folder.</summary>
    private static string? LocalPath(string url, OnError? error)
    {
        string name = url.Split(url.Contains('/') ? '/' : '\\')[^1];
        return CacheDownload.PathIn(FilePathConfig.GetDownloadFolder(), name, text => error?.Invoke(text));
    }
}
