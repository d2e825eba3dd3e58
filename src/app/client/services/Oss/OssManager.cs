namespace Module_Oss.Scripts;

/// <summary>The way to object storage.</summary>
public static class OssManager
{
    private const string TAG = "OssManager";

    /// <summary>Takes on the server's credentials. The client is made anew only for another bucket or token.</summary>
    public static void RefreshOssClient(string? endpoint, string? accessKeyId, string? accessKeySecret, string? bucketName, string? ossSecurityToken)
    {
        DownloadManager manager = DownloadManager.GetInstance();
        OssConfig config = OssConfig.GetInstance();
        bool unchanged = config.bucketName == bucketName && config.ossSecurityToken == ossSecurityToken;
        (config.endpoint, config.bucketName) = (endpoint ?? "", bucketName ?? "");
        (config.accessKeyId, config.accessKeySecret, config.ossSecurityToken) = (accessKeyId ?? "", accessKeySecret ?? "", ossSecurityToken ?? "");
        if (unchanged)
        {
            return;
        }

        DebugTool.Log(TAG, $"endpoint={endpoint},bucketName={bucketName}", true);
        try
        {
            manager.RefreshOssClient();
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException)
        {
            DebugTool.Log(TAG, "oss err=" + failure.Message, true);
        }
    }

    /// <summary>The callbacks run on a worker thread. A request for a path that already waits is dropped without a word.</summary>
    public static void Download(
        string objectNameKey, string localPath, DownloadTask.OnDownloadProgress? progress, DownloadTask.OnFinish? finish, DownloadTask.OnError? error)
    {
        FileUtils.CreateDirectory(FilePathConfig.GetAllOutfitFolder());
        DownloadManager.Download(objectNameKey, localPath, "oss:" + localPath, 1, 1, progress, finish, error);
    }
}
