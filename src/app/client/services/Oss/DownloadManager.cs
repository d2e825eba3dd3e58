using Aliyun.OSS;

namespace Module_Oss.Scripts;

/// <summary>The queue of object-storage downloads. It is apart from the queue of HTTP downloads, and keeps the same rules.</summary>
public sealed class DownloadManager : MonoSingleton<DownloadManager>
{
    private static int sTaskId;

    private readonly TaskPool<DownloadTask> mTaskPool = new();
    private (OssClient Client, string Bucket) _connection = (OssConfig.GetInstance().NewClient(), OssConfig.GetInstance().bucketName);

    /// <returns>The task's id, also when the queue refuses it.</returns>
    public static int Download(
        string url, string localPath, string tag, int materialId, int downloadQueueMax,
        DownloadTask.OnDownloadProgress? progress, DownloadTask.OnFinish? finish, DownloadTask.OnError? error)
    {
        DownloadManager manager = GetInstance();
        var task = new DownloadTask
        {
            URL = url,
            LocalPath = localPath,
            MaterialId = materialId,
            ossClient = manager._connection.Client,
            Bucket = manager._connection.Bucket,
            Progress = progress,
            Finish = finish,
            Error = error,
        };
        return manager.AddDownload(task, new TaskTag(tag, downloadQueueMax));
    }

    /// <summary>Tasks that are already queued keep the client they were given.</summary>
    public void RefreshOssClient() => _connection = (OssConfig.GetInstance().NewClient(5000, 2), OssConfig.GetInstance().bucketName);

    protected override void OnFrame() => mTaskPool.Update();

    private int AddDownload(DownloadTask task, TaskTag tag)
    {
        task.Init(++sTaskId, tag, TaskBase.PRIORITY, TaskBase.TIME_OUT);
        mTaskPool.AddAgent(new DownloadAgent(task));
        return task.TaskId;
    }
}
