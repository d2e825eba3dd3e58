using Velto.Media;

namespace XJ.RTC;

/// <summary>The request to join the main channel.</summary>
public sealed class ChannelConfig
{
    public List<UdpInitConfig> configs = [];

    /// <summary>"host:port".</summary>
    public string p2pSignalServer = MediaSettings.SignalServer;
    public int enableAudio = 1;
    public int enableVideo = 1;
    public long appID;
    public long userID;
    public string? channelID;
    public string? token;
}
