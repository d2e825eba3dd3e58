namespace Velto.Communication;

/// <summary>Where a live room's feed, its viewers' pictures and text moderation are. Addresses end without a slash.</summary>
public sealed record ViewerServices
{
    public required string LiveApi { get; init; }

    public required string UserApi { get; init; }

    /// <summary>The page that lookups of viewers say they come from.</summary>
    public required string Referer { get; init; }

    /// <summary>A host name, which each room's configuration replaces.</summary>
    public required string DanmakuHost { get; init; }

    /// <summary>One of these is tried when a room's configuration cannot be had.</summary>
    public required IReadOnlyList<string> FallbackDanmakuHosts { get; init; }

    public required string Moderation { get; init; }

    /// <summary>Everything on one server, given as scheme, host and port.</summary>
    public static ViewerServices On(string origin)
    {
        string host = new Uri(origin).DnsSafeHost;
        return new()
        {
            LiveApi = origin,
            UserApi = origin,
            Referer = origin + "/",
            DanmakuHost = host,
            FallbackDanmakuHosts = [host, host],
            Moderation = origin,
        };
    }
}
