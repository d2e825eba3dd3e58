using System.Collections;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Posts a form for as long as its object lives. Exactly one of the two callbacks gets the reply or the error.</summary>
public sealed class NetworkRequestUtils : Component
{
    private const string TAG = "UpLoadUtils";

    public static IEnumerator PostRequest(string url, WebForm form, Action<string> success, Action<string> error) =>
        Send(WebRequest.Post(url, form), request => success(request.Text), error);

    public void SetPostRequest(string url, WebForm form, Action<string> success, Action<string> error) =>
        StartRoutine(PostRequest(url, form, success, error));

    internal static IEnumerator Send(WebRequest unsent, Action<WebRequest> success, Action<string> error)
    {
        using WebRequest request = unsent.Send();
        yield return request;
        if (request.Result == WebResult.Success)
        {
            success(request);
            LogUtils.Log(TAG, "receiveContent:");
            yield break;
        }

        if (request.Result == WebResult.HttpError)
        {
            LogUtils.LogError(TAG, "request ProtocolError");
        }

        error(request.Error);
    }
}
