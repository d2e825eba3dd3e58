using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>Posts a page's request to the app server, and sorts its outcome.</summary>
internal static class ServerCall
{
    public const string UnreadableText = "服务器异常，请重试";

    /// <param name="refused">Gets the server's message.</param>
    /// <param name="failed">Gets the error text of a request that had no reply.</param>
    public static void Post<T>(
        PostParam request, Action<T> accepted, Action<string> refused, Action<string>? failed = null, Action? unreadable = null)
        where T : ResponseMessage
    {
        ServerRequests.Post(request, body => Sort(body, accepted, refused, unreadable), failed);
    }

    /// <summary>For a page that tells of every mishap in the same way.</summary>
    public static void PostOrTell<T>(PostParam request, Action<T> accepted, Action<string> tell) where T : ResponseMessage =>
        Post(request, accepted, tell, tell, () => tell(UnreadableText));

    /// <summary>The same for a request that answers with the user's record.</summary>
    public static void PostForUser(PostParam request, Action<UserInfo> received, Action<string> tell)
    {
        PostOrTell<ApiObjResponse<UserInfo>>(request, Accepted, tell);

        void Accepted(ApiObjResponse<UserInfo> reply)
        {
            if (reply.data is { } user)
            {
                received(user);
            }
            else
            {
                tell(UnreadableText);
            }
        }
    }

    public static void Sort<T>(string body, Action<T> accepted, Action<string> refused, Action? unreadable) where T : ResponseMessage
    {
        if (Json.TryRead<T>(body) is not { } reply)
        {
            unreadable?.Invoke();
        }
        else if (reply.isSuccessed())
        {
            accepted(reply);
        }
        else
        {
            refused(string.IsNullOrEmpty(reply.message) ? UnreadableText : reply.message);
        }
    }
}
