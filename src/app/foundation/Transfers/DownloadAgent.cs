using System.Collections;

namespace Velto.Base;

/// <summary>Fetches one file. Callers take an existing file as cached, so it appears whole or not at all.</summary>
internal sealed class DownloadAgent(DownloadTask task) : RoutineAgent<DownloadTask>(task, DownloadManager.GetContext())
{
    protected override IEnumerator Run()
    {
        // The whole body is held in memory until it is written, so room is made for it first.
        Resources.ReleaseUnused();
        using WebRequest request = WebRequest.Get(GetTask.URL).Send();
        yield return Watch(request, () => request.DownloadProgress, GetTask.Progress);
        if (request.Result != WebResult.Success)
        {
            GetTask.Error?.Invoke(GetTask.TaskId, request.Error);
            yield break;
        }

        Task writing = Task.Run(() => AtomicFile.Write(GetTask.LocalPath, request.Bytes));
        yield return writing;
        if (writing.Exception?.InnerException is { } failure)
        {
            GetTask.Error?.Invoke(GetTask.TaskId, failure.Message);
        }
        else
        {
            GetTask.Finish?.Invoke(GetTask.TaskId);
        }
    }
}
