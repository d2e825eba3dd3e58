namespace Velto.Base;

/// <summary>
/// Downloads into the cache folders for callers that wait for an answer: whatever goes wrong reaches their error callback.
/// </summary>
public static class CacheDownload
{
    public const string BadName = "The address names no file.";
    public const string Refused = "Another download is still waiting.";

    /// <summary>The path for a file name from outside; null, after the error callback, when the name would leave the folder.</summary>
    public static string? PathIn(string folder, string? fileName, Action<string> error)
    {
        if (FileUtils.IsPlainName(fileName))
        {
            return folder + fileName;
        }

        error(BadName);
        return null;
    }

    /// <summary>Queues the download; false, after the error callback, when another of that tag is waiting.</summary>
    /// <param name="progress">In percent.</param>
    public static bool Start(string url, string path, string tag, Action<float> progress, Action finish, Action<string> error)
    {
        FileUtils.CreateDirectory(path);
        int task = DownloadManager.Download(url, path, tag, 1, (_, percent) => progress(percent), _ => finish(), (_, text) => error(text));
        if (DownloadManager.IsQueued(task))
        {
            return true;
        }

        error(Refused);
        return false;
    }

    /// <summary>
    /// Deletes a cached file that proved unusable, so that a retry fetches it again. A file elsewhere is not ours to delete.
    /// </summary>
    public static void Discard(string path)
    {
        if (Path.GetFullPath(path).StartsWith(Path.GetFullPath(FilePathConfig.GetCache()), StringComparison.Ordinal) && File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
