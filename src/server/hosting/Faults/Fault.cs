namespace Velto.Server;

/// <summary>A way to misbehave in place of answering a request or a websocket command.</summary>
public abstract record Fault
{
    private Fault()
    {
    }

    /// <summary>A well-formed reply that says no, without data.</summary>
    public sealed record Refuse(string Message = "服务器繁忙，请稍后重试", int Code = 500) : Fault;

    /// <summary>No answer, while the connection stays open.</summary>
    public sealed record Silence : Fault;

    /// <summary>The connection is cut.</summary>
    public sealed record Drop : Fault;

    /// <summary>This text as it stands, however malformed. The status applies to HTTP only.</summary>
    public sealed record Reply(string Text, int Status = 200) : Fault;

    /// <summary>The real HTTP reply, ending after half of the length that it states.</summary>
    public sealed record Truncate : Fault;
}
