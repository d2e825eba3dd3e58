namespace Velto.Base;

/// <summary>The queue for uploads over HTTP.</summary>
public sealed class UploadManager : TaskQueue<UploadManager, UploadTask>
{
    /// <summary>Progress is in percent, with no final 100.</summary>
    public static int Upload(
        string url, string localPath, WebForm form, string tag, int queueMax, Action<int, float>? progress, Action<int, string>? success, Action<int, string>? error)
    {
        var task = new UploadTask { URL = url, LocalPath = localPath, FormData = form, Progress = progress, Success = success, Error = error };
        return Enqueue(new UploadAgent(task), tag, queueMax);
    }
}
