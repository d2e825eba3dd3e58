namespace Velto.Communication;

/// <summary>One relay server as the start-live reply lists it.</summary>
public sealed class RtcServerBean
{
    public long relayId;
    public string? relayIp;
    public int port;
    public int netType;
}

/// <summary>One relay server of the reliable-UDP service.</summary>
public sealed class RudpServerInfo
{
    public long RelayId;
    public string? RelayIp;
    public int Port;
    public int NetType;
}
