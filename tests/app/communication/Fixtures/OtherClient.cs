/*
 * Plays the far end of a call as user 99, with an engine bridge separate from the one under test.
 * The constructor registers its callbacks, joins with a token of its own and runs the host until
 * the join is confirmed, so the client can push pictures and sound as soon as it exists. Frames
 * that it decodes are read back as test cards and queued with their sender's id.
 */
using System.Collections.Concurrent;
using Velto.Media;
using XJ.RTC;

namespace Velto.Testing;

/// <summary>A second client, with a media engine of its own, in the rig's channel.</summary>
internal sealed class OtherClient : IDisposable
{
    public const long Uid = 99;

    private readonly XJRtcConnection _connection = new(LiveRig.Me.Channel, Uid);

    public OtherClient(LiveRig rig)
    {
        bool joined = false;
        Bridge.CreateRtcEngine();
        // Registered before the join is sent, so its confirmation cannot be missed. The flag stays
        // true once set, whatever events follow.
        Bridge.RegisterEventExListener((type, _, _, _) => joined |= type == (int)UDPMsgType.CB_JOIN_CHANNEL);
        Bridge.RegisterDecodeVideoEx((frame, width, height, _, _, uid, _) =>
        {
            // Four bytes a pixel: a 320 by 240 frame takes 307,200.
            byte[] rgba = new byte[width * height * 4];
            FrameSnapshot.Take(FrameHeader.Plain(width, height), frame, PixelCode.I420)!.DrawUpright(rgba, new(width, height));
            Seen.Enqueue((uid, TestCard.Read(rgba, width, height)));
        });
        string token = rig.Server.IssueToken(LiveRig.Me with { Uid = Uid });
        var join =
            new JoinChannelExConfig(token, false, LiveRig.Me.AppId, _connection, new ChannelMediaOptions { autoSubscribeVideo = true });
        Bridge.SendMediaEvent((int)MediaInvokeEventType.JOIN_CHANNEL_EX, join.HPmarshall(), null);
        rig.Host.RunUntil(() => joined);
    }

    public RtcEngineNavite Bridge { get; } = new(null);

    public ConcurrentQueue<(ulong Uid, string Card)> Seen { get; } = new();

    public static CaptureVideoFrame Card(int width, int height) => new()
    {
        type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
        format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
        buffer = TestCard.Pixels(width, height),
        stride = width,
        width = width,
        height = height,
    };

    public void PushCard(int width, int height) => Bridge.PushVideoCaptureFrameEx(Card(width, height), _connection.key);

    public void PushSound(byte[] pcm, int sampleRate, int channels) =>
        Bridge.PushAudioCaptureFrameEx(_connection, pcm, sampleRate, channels, 2);

    /// <summary>
    /// Sends no leave message first; the others in the channel learn of the departure from the
    /// server.
    /// </summary>
    public void Dispose() => Bridge.DestroyRtcEngine();
}
