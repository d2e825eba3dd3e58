using System.Collections;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Sends or fetches one file for as long as its object lives. Exactly one of the two callbacks is called.</summary>
public sealed class UpLoadUtils : Component
{
    public static IEnumerator UploadFile(string url, string pathName, WebForm form, Action<string> success, Action<string> error)
    {
        string name = System.Net.WebUtility.UrlEncode(Path.GetFileName(pathName));
        if (TryOnDisk(() => form.AddFile("file", File.ReadAllBytes(pathName), name, "multipart/form-data"), error))
        {
            yield return NetworkRequestUtils.PostRequest(url, form, success, error);
        }
    }

    /// <param name="success">Gets the path.</param>
    public static IEnumerator DownloadFile(string url, string path, Action<string> success, Action<string> error)
    {
        void Save(WebRequest request)
        {
            if (TryOnDisk(() => AtomicFile.Write(path, request.Bytes), error))
            {
                success(path);
            }
        }

        return NetworkRequestUtils.Send(WebRequest.Get(url), Save, error);
    }

    public void SetUploadFile(string url, string pathName, WebForm form, Action<string> success, Action<string> error) =>
        StartRoutine(UploadFile(url, pathName, form, success, error));

    public void SetDowFile(string url, string path, Action<string> success, Action<string> error) =>
        StartRoutine(DownloadFile(url, path, success, error));

    private static bool TryOnDisk(Action work, Action<string> error)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error(failure.Message);
            return false;
        }
    }
}
