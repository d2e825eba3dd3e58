namespace Velto.Base;

/// <summary>The queue for downloads over HTTP.</summary>
public sealed class DownloadManager : TaskQueue<DownloadManager, DownloadTask>
{
    /// <summary>The file's folder must exist. Progress is in percent, with no final 100.</summary>
    public static int Download(
        string url, string localPath, string tag, int downloadQueueMax, Action<int, float>? progress, Action<int>? finish, Action<int, string>? error) =>
        Enqueue(new DownloadAgent(new() { URL = url, LocalPath = localPath, Progress = progress, Finish = finish, Error = error }), tag, downloadQueueMax);
}
