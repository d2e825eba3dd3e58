using System.Collections;
using System.Text.Json;

namespace Velto.Base;

/// <summary>Requests that start at once, outside the queues. A typed reply is read as JSON.</summary>
public sealed class WebRequestHelper : MonoSingleton<WebRequestHelper>
{
    public delegate void OnFileDownloadProgress(double percent);

    public delegate void OnFileDownloadFinish();

    public delegate void OnSuccess<in T>(T? reply);

    public delegate void OnSuccessByString(string reply);

    public delegate void OnError(string error);

    /// <summary>A failed download calls nothing and writes nothing.</summary>
    public void DownloadFile(string url, string localPath, OnFileDownloadProgress? progress, OnFileDownloadFinish? finish)
    {
        StartRoutine(Download());

        IEnumerator Download()
        {
            using WebRequest request = WebRequest.Get(url).Send();
            while (!request.IsDone)
            {
                progress?.Invoke(request.DownloadProgress * 100.0);
                yield return null;
            }

            if (request.Result == WebResult.Success)
            {
                AtomicFile.Write(localPath, request.Bytes);
                finish?.Invoke();
            }
        }
    }

    public void Get<T>(string url, IReadOnlyDictionary<string, string>? data, OnSuccess<T>? success, OnSuccessByString? text, OnError? error) =>
        StartRoutine(Exchange(WebRequest.Get(WebRequestAgent.WithQuery(url, data)), success, text, error));

    public void Post<T>(string url, WebForm form, OnSuccess<T>? success, OnSuccessByString? text, OnError? error) =>
        StartRoutine(Exchange(WebRequest.Post(url, form), success, text, error));

    public void UploadFile<T>(string url, WebForm form, string localPath, OnSuccess<T>? success, OnSuccessByString? text, OnError? error) =>
        Post(url, form.AddFile("file", File.ReadAllBytes(localPath), contentType: "multipart/form-data"), success, text, error);

    private static IEnumerator Exchange<T>(WebRequest request, OnSuccess<T>? success, OnSuccessByString? text, OnError? error)
    {
        using (request)
        {
            yield return request.Send();
        }

        if (request.Result != WebResult.Success)
        {
            error?.Invoke(request.Error);
            yield break;
        }

        text?.Invoke(request.Text);
        try
        {
            if (typeof(T) != typeof(string))
            {
                success?.Invoke(Json.Read<T>(request.Text));
            }
        }
        catch (JsonException failure)
        {
            error?.Invoke(failure.Message);
        }
    }
}
