namespace Velto.Media;

/// <summary>Where the real-time libraries find their servers. The host sets these before the first join.</summary>
public static class MediaSettings
{
    /// <summary>"host:port" of the server that takes the camera picture.</summary>
    public static string SignalServer { get; set; } = "127.0.0.1:9988";

    /// <summary>"host:port" of the server that sends drive data back.</summary>
    public static string RudpServer { get; set; } = "127.0.0.1:30001";

    /// <summary>Host that a relay entry names when it is given no other.</summary>
    public static string RelayHost { get; set; } = "127.0.0.1";
}
