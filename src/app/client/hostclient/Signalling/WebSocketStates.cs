namespace Velto.HostClint.Common;

/// <summary>What the transport tells its state listener.</summary>
public static class WebSocketStates
{
    public const int Connected = 1;
    public const int None = 0;

    /// <summary>There is no connection although the device has a network.</summary>
    public const int ServerOff = -1;

    public const int NetworkOff = -2;
    public const int AutoMaticReconnectFailure = -3;
}
