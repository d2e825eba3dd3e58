using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Requests to the app server that end in exactly one of their two callbacks, even when the queue is full.</summary>
public static class ServerRequests
{
    /// <summary>The error text for a reply that is no envelope.</summary>
    public const string Unreadable = "null err";

    private const string NoAnswer = "0";
    private const int WaitingUploads = 2;

    public static void Post(PostParam request, Action<string> replied, Action<string>? failed)
    {
        if (!WebRequestManager.IsQueued(WebRequestManager.Post(request, (_, body) => replied(body), (_, error) => failed?.Invoke(error))))
        {
            failed?.Invoke(NoAnswer);
        }
    }

    public static void Upload(string url, string filePath, string tag, Action<string> replied, Action<string>? failed)
    {
        int task = UploadManager.Upload(
            url, filePath, new WebForm(), tag, WaitingUploads, null, (_, body) => replied(body), (_, error) => failed?.Invoke(error));
        if (!UploadManager.IsQueued(task))
        {
            failed?.Invoke(NoAnswer);
        }
    }

    /// <summary>Null for a reply that is no envelope with such data.</summary>
    public static ApiObjResponse<T>? Read<T>(string body) => Json.TryRead<ApiObjResponse<T>>(body);

    /// <summary>The record of a successful reply, else null.</summary>
    public static T? DataOf<T>(string body) where T : class => Read<T>(body) is { } reply && reply.isSuccessed() ? reply.data : null;

    /// <summary>
    /// Whether the body is the server's own "no": an envelope without success. Anything else that fails, such as a page that a
    /// network puts in its place or a cut-off reply, did not come from the server's judgement.
    /// </summary>
    public static bool IsRefusal(string body) => Json.TryRead<ResponseMessage>(body) is { status: not null } reply && !reply.isSuccessed();

    /// <summary>What to tell the user about a reply that brought no success.</summary>
    public static string ReasonOf(string body) => Json.TryRead<ResponseMessage>(body)?.message ?? Unreadable;

    /// <summary>Hands on the text of a successful reply, or the reason for any other.</summary>
    internal static void DeliverText(string body, Action<string> succeeded, Action<string> failed)
    {
        if (Read<string>(body) is { } reply && reply.isSuccessed())
        {
            succeeded(reply.data ?? "");
        }
        else
        {
            failed(ReasonOf(body));
        }
    }

    /// <summary>Tells the server of a choice; the outcome is only logged.</summary>
    internal static void PostAndLog(PostParam request, string tag, string prefix)
    {
        void Write(string outcome) => DebugTool.Log(tag, prefix + outcome, true);
        Post(request, Write, Write);
    }
}
