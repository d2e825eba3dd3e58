using Velto.Media;

namespace Velto.Server;

/// <summary>A running broadcast. It outlives its websocket, so that a client which reconnects carries on.</summary>
internal sealed class Live(long id, int userId, string deviceHash)
{
    public const int RtcAppId = 101;

    public long Id => id;

    public int UserId => userId;

    public string DeviceHash => deviceHash;

    public string Channel { get; } = $"live{id}";

    public ChannelMember Member => new(RtcAppId, Channel, userId);

    public DateTimeOffset LastAttended { get; set; }

    /// <summary>Set while a calibration runs.</summary>
    public CancellationTokenSource? Calibration { get; set; }
}
