namespace Velto.Server;

/// <summary>Ends a request with a refusal. The app shows the message to its user.</summary>
internal sealed class RefusedException(string message, int code = Replies.Failure) : Exception(message)
{
    public int Code => code;

    public static RefusedException BadField(string key) => new($"参数错误：{key}");
}
