using System.Collections;

namespace Velto.Base;

/// <summary>Sends one file as the form field "file" and reports the server's reply.</summary>
internal sealed class UploadAgent(UploadTask task) : RoutineAgent<UploadTask>(task, UploadManager.GetContext())
{
    protected override IEnumerator Run()
    {
        Task<byte[]> reading = Task.Run(() => File.ReadAllBytes(GetTask.LocalPath));
        yield return reading;
        if (reading.Exception?.InnerException is { } failure)
        {
            GetTask.Error?.Invoke(GetTask.TaskId, failure.Message);
            yield break;
        }

        string fileName = System.Net.WebUtility.UrlEncode(FileUtils.GetFileNameByPath(GetTask.LocalPath));
        GetTask.FormData.AddFile("file", reading.Result, fileName, "multipart/form-data");
        using WebRequest request = WebRequest.Post(GetTask.URL, GetTask.FormData).Send();
        yield return Watch(request, () => request.UploadProgress, GetTask.Progress);
        if (request.Result == WebResult.Success)
        {
            GetTask.Success?.Invoke(GetTask.TaskId, request.Text);
        }
        else
        {
            GetTask.Error?.Invoke(GetTask.TaskId, request.Error);
        }
    }
}
