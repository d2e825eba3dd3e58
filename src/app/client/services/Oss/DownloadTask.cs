using Aliyun.OSS;

namespace Module_Oss.Scripts;

/// <summary>One object to fetch. Its callbacks run on a worker thread.</summary>
public sealed class DownloadTask : TaskBase
{
    public delegate void OnDownloadProgress(int taskId, float progress);

    public delegate void OnFinish(int taskId, int materialId);

    public delegate void OnError(int taskId, string errormsg, int materialId);

    /// <summary>The object's key.</summary>
    public required string URL { get; init; }

    public required string LocalPath { get; init; }

    public required int MaterialId { get; init; }

    /// <summary>Fixed with the bucket when the task is queued, since another item's credentials may arrive while it waits.</summary>
    public required OssClient ossClient { get; init; }

    public required string Bucket { get; init; }

    public OnDownloadProgress? Progress { get; init; }

    public OnFinish? Finish { get; init; }

    public OnError? Error { get; init; }
}
