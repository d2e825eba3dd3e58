namespace Velto.Base;

public enum WebRequestTaskTypes
{
    GET,
    POST,
}

/// <summary>One queued request to the app server.</summary>
public sealed class WebRequestTask : TaskBase
{
    public required WebRequestTaskTypes Type { get; init; }

    public required string URL { get; init; }

    public WebForm? PostData { get; init; }

    public IReadOnlyDictionary<string, string>? GetData { get; init; }

    public IReadOnlyDictionary<string, string>? SetHeaders { get; init; }

    public Action<int, string>? Success { get; init; }

    public Action<int, string>? Error { get; init; }
}
