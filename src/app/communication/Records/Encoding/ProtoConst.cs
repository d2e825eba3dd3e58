namespace XJ.RTC;

/// <summary>Sizes and codes that the app shares with the media library.</summary>
public static class ProtoConst
{
    public const int PROTO_TCP_BUFFER_SIZE = 262144;
    public const int PROTO_UDP_BUFFER_SIZE = 32768;
    public const int PROTO_PACKET_SIZE = 4096;
    public const int PROTO_VERSION = -1;

    public const int INVALID_UID = -1;
    public const int INVALID_SID = -1;
    public const int INVALID_EVENT = -1;
    public const int INVALID_REQ = -1;

    public const byte PLATFORM_ANDROID = 0;
    public const byte PLATFORM_IOS = 1;
    public const byte PLATFORM_WINPHONE = 2;
    public const byte PLATFORM_UNKNOWN = 127;

    public const byte SYSNET_WIFI = 0;
    public const byte SYSNET_MOBILE = 1;
    public const byte SYSNET_DISCONNECT = 2;
    public const byte SYSNET_UNKNOWN = 127;
}
