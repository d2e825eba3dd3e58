namespace Velto.HostClint.Common;

/// <summary>How an attempt to open the RTMP connection ended.</summary>
public enum RtmpOutcome
{
    Opened,
    Failed,

    /// <summary>A connection had been started already, and it stays.</summary>
    Ignored,
}
