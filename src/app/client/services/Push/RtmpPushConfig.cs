namespace Velto.HostClint.Common.Config;

/// <summary>The stream's size, and the states of its connection as the push's listener hears them.</summary>
public static class RtmpPushConfig
{
    public const int EncodingWidth = 1080;
    public const int EncodingHeight = 1920;

    public const int RTMP_INITIALIZED = 10000;
    public const int RTMP_INITIAL_FAILED = -10000;
    public const int RTMP_CONNECT_LOST = -10001;
    public const int RTMP_CLOSED = -10002;
}
