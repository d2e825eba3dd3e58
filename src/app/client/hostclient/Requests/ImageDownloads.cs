namespace Velto.HostClint.Common;

/// <summary>Lets everyone who wants the same picture share one download; the queue would drop a second request without a word.</summary>
internal sealed class ImageDownloads : MonoSingleton<ImageDownloads>
{
    private readonly Dictionary<string, List<Caller>> _callersByPath = [];

    public void Fetch(string url, string localPath, string tag, Action<int>? finish, Action<int, string>? error)
    {
        if (_callersByPath.TryGetValue(localPath, out List<Caller>? waiting))
        {
            waiting.Add(new Caller(finish, error));
            return;
        }

        int task = DownloadManager.Download(
            url,
            localPath,
            tag,
            downloadQueueMax: 1,
            progress: null,
            id => TellAll(localPath, caller => caller.Finish?.Invoke(id)),
            (id, reason) => TellAll(localPath, caller => caller.Error?.Invoke(id, reason)));
        if (DownloadManager.IsQueued(task))
        {
            _callersByPath[localPath] = [new Caller(finish, error)];
        }
    }

    private void TellAll(string localPath, Action<Caller> tell)
    {
        _callersByPath.Remove(localPath, out List<Caller>? callers);
        callers?.ForEach(caller => Log.Guard(() => tell(caller)));
    }

    private sealed record Caller(Action<int>? Finish, Action<int, string>? Error);
}
