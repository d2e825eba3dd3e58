namespace Velto.Media;

/// <summary>The link states that both libraries report.</summary>
internal enum LinkState
{
    Connected = 1,

    /// <summary>The server ended the link; it stays down.</summary>
    Disconnected = 2,

    /// <summary>The server fell silent; the link is being made again.</summary>
    Lost = 3,
}

/// <summary>The result codes of a join.</summary>
internal enum JoinResult
{
    Joined = 0,
    Refused = 1,
    Unreachable = 2,
    Unanswered = 3,
}

/// <summary>Hears what happens on a client's link, always on the link's worker thread.</summary>
internal interface ILinkListener
{
    /// <summary>Also called each time a lost link comes back.</summary>
    void OnConnected();

    /// <summary>The link never came up.</summary>
    void OnFailed(JoinResult result);

    void OnDown(LinkState state);

    void OnMessage(LinkMessage message);

    /// <summary>About once a second.</summary>
    void OnLatency(int milliseconds)
    {
    }
}
