namespace Velto.Communication;

/// <summary>One push target.</summary>
public class ReceivedWsRtmpConfigBean
{
    public string? tag;
    public string? rtmpUrl;
    public int rtmpId;
}
