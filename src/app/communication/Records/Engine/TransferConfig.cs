using Velto.Media;

namespace XJ.RTC;

/// <summary>The part of an <see cref="UploadConfig"/> that says which channel to join, where, and as whom.</summary>
public sealed class TransferConfig : HPMarshaller
{
    public List<UdpInitConfig> configs = [];

    /// <summary>The client role.</summary>
    public int transferMode = 1;
    public string p2pSignalServer = MediaSettings.SignalServer;
    public long appID;
    public long userID;
    public string? channelID;
    public string? token;

    protected override void WriteFields()
    {
        pushString16(p2pSignalServer);
        pushInt(transferMode);
        pushCollection(configs, ELenType.E_NONE);
        pushInt64(appID);
        pushInt64(userID);
        pushString16(channelID);
        pushString16(token);
    }

    protected override void ReadFields()
    {
        p2pSignalServer = popString16();
        transferMode = popInt();
        configs = popCollection<UdpInitConfig>(ELenType.E_NONE);
        appID = popInt64();
        userID = popInt64();
        channelID = popString16();
        token = popString16();
    }
}

/// <summary>One relay server.</summary>
public sealed class UdpInitConfig : HPMarshaller
{
    public long relayId = 12222;
    public int netType = 1;
    public string remoteIP = MediaSettings.RelayHost;
    public int remotePort = 30001;
    public int remoteSessionId = 10083;

    protected override void WriteFields()
    {
        pushInt64(relayId);
        pushString16(remoteIP);
        PushInts(remotePort, remoteSessionId, netType);
    }

    protected override void ReadFields()
    {
        relayId = popInt64();
        remoteIP = popString16();
        remotePort = popInt();
        remoteSessionId = popInt();
        netType = popInt();
    }
}
