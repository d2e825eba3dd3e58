using Aliyun.OSS;

namespace Module_Oss.Scripts;

/// <summary>Fetches one object on a worker thread. The file appears whole or not at all, and exactly one outcome is reported.</summary>
internal sealed class DownloadAgent(DownloadTask task) : ITaskAgent<DownloadTask>
{
    private const string TAG = "DownloadAgent";
    private const int BufferBytes = 1 << 20;

    private static readonly TimeSpan LongestRead = TimeSpan.FromSeconds(10);

    public DownloadTask GetTask => task;

    public TaskStartStatus Start()
    {
        _ = Task.Run(async () =>
        {
            string? error = await TryTransfer();
            Log.Guard(error is null
                ? () => task.Finish?.Invoke(task.TaskId, task.MaterialId)
                : () => task.Error?.Invoke(task.TaskId, error, task.MaterialId));
            task.IsDone = true;
        });
        return TaskStartStatus.CanResume;
    }

    /// <returns>What went wrong, or null.</returns>
    private async Task<string?> TryTransfer()
    {
        string temporary = $"{task.LocalPath}.{task.TaskId}.writing";
        try
        {
            DebugTool.Log(TAG, "DowOssFile====start", true);
            DebugTool.Log(TAG, $"DowOssFile====2，OssConfig.bucketName={task.Bucket},Task.URL={task.URL}", true);
            using OssObject source = task.ossClient.GetObject(task.Bucket, task.URL);
            DebugTool.Log(TAG, "DowOssFile====init OssObject", true);
            await Copy(source.Content, source.Metadata.ContentLength, temporary);
            File.Move(temporary, task.LocalPath, overwrite: true);
            return null;
        }
        catch (Exception failure)
        {
            if (File.Exists(temporary))
            {
                Log.Guard(() => File.Delete(temporary));
            }

            return failure.Message;
        }
    }

    /// <summary>Each read asks for no more than the one before it gave; the first asks for a whole buffer.</summary>
    internal async Task Copy(Stream content, long length, string path)
    {
        using FileStream file = File.Create(path);
        byte[] buffer = new byte[BufferBytes];
        int count = buffer.Length;
        do
        {
            count = await content.ReadAsync(buffer, 0, count).WaitAsync(LongestRead);
            file.Write(buffer, 0, count);
            Log.Guard(() => task.Progress?.Invoke(task.TaskId, length > 0 ? file.Length * 100 / length : 0));
        }
        while (count > 0);

        if (length >= 0 && file.Length != length)
        {
            throw new IOException($"{file.Length} of {length} bytes arrived.");
        }
    }
}
