namespace Velto.Base;

/// <summary>The queue that fetches packages by address and places their templates in the scene.</summary>
public sealed class AssetsBundleManager : TaskQueue<AssetsBundleManager, AssetsBundleTask>
{
    /// <param name="localPath">The template's name inside the package.</param>
    /// <param name="progress">In percent.</param>
    public static int Load(
        string url,
        string localPath,
        string tag,
        int downloadQueueMax,
        Action<int, float>? progress,
        Action<int, SceneObject>? success,
        Action<int, string>? error)
    {
        var task = new AssetsBundleTask { RemoteUrl = url, AssetsPath = localPath, Progress = progress, Success = success, Error = error };
        return Enqueue(new AssetsBundleAgent(task), tag, downloadQueueMax);
    }
}
