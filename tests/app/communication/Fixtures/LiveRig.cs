/*
 * Sets up the communication layer in a headless host and points its signal and RUDP settings at a
 * media server on loopback, so that tests can run whole calls. Join brings user 42 into the media
 * channel and the RUDP channel, and outgoing signalling comes back to the rig, which asks the
 * server for the answer and posts it to the host's world. Callbacks and packets land in concurrent
 * queues, which the Await methods watch while they run the host. Much of the state lies in static
 * settings and singletons, so a rig has to be disposed before the next one starts.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using Velto.Base;
using Velto.Communication;
using Velto.Media;
using Velto.Server;
using XJ.RTC;

namespace Velto.Testing;

/// <summary>
/// The real-time layer and a media server on loopback. It issues the token and relays the signalling, as the app server would.
/// </summary>
internal sealed class LiveRig : IRtcEngineEventHandler, IMessageHandler, IDisposable
{
    private const double PatienceSeconds = 30;

    public static readonly ChannelMember Me = new(7, "room", 42);

    /// <summary>
    /// True when the rig made the host itself; then it also sets up the base services and disposes
    /// the host. A host passed in stays the caller's.
    /// </summary>
    private readonly bool _ownsHost;

    /// <param name="host">A host whose base services run already; by default the rig makes its own.</param>
    public LiveRig(HeadlessHost? host = null)
    {
        (Host, _ownsHost) = (host ?? new HeadlessHost(), host is null);
        if (_ownsHost)
        {
            VeltoBaseManager.Setup(new ApplicationConfig());
        }

        VeltoCommunicationManager.Setup();
        MediaInfoHelper.Serve();
        PlaybackCaptureHelper.Serve();
        // Property initialisers run before the constructor's body, so the server exists by now and
        // its ports can be read.
        MediaSettings.SignalServer = $"127.0.0.1:{Server.SignalPort}";
        MediaSettings.RudpServer = $"127.0.0.1:{Server.RudpPort}";
        Preview = AddPicture("RawImageRtcLocal");
    }

    public HeadlessHost Host { get; }

    public MediaServer Server { get; } = new(IPAddress.Loopback);

    public RawImage Preview { get; }

    /// <summary>What the engine's event handler heard, such as "joined room 42" or "camera -1".</summary>
    public ConcurrentQueue<string> Events { get; } = new();

    public ConcurrentQueue<string> Signalling { get; } = new();

    public ConcurrentQueue<byte[]> Packets { get; } = new();

    /// <summary>Also gets each packet, on the library's thread.</summary>
    public Action<byte[]>? PacketArrived { get; set; }

    public static IRtcEngineEx Engine => IRtcEngine.GetEx()!;

    public static RtcManager Rtc => RtcManager.GetInstance();

    /// <summary>
    /// Reads eight bytes from offset 2, so a packet shorter than 10 bytes throws.
    /// </summary>
    public static long IndexOf(byte[] packet) => BinaryPrimitives.ReadInt64BigEndian(packet.AsSpan(2));

    /// <summary>
    /// Reads eight bytes from offset 18, so the packet must hold at least 26.
    /// </summary>
    public static long CaptureTimeOf(byte[] packet) => BinaryPrimitives.ReadInt64BigEndian(packet.AsSpan(18));

    public static RawImage AddPicture(string name)
    {
        RawImage picture = Canvas.Create(name + "Canvas").Owner.AddWidget(name).Add<RawImage>();
        picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(0.5f);
        picture.Rect.SizeDelta = new Vector2(400);
        return picture;
    }

    /// <summary>Joins both channels in the host client's order, and gives the token used.</summary>
    public string Join(string? token = null)
    {
        // One token serves both channels, so a bad one passed in is tried on both. Without an
        // argument the issued one is used.
        string issued = Server.IssueToken(Me);
        token ??= issued;
        Rtc.InitRtc(this);
        Rtc.JoinChannel(Me.AppId, Me.Uid, token, Me.Channel, Preview.Owner.Name, this);
        RudpManager.InitRudp((int)Me.AppId, token);
        // The listener is added before the RUDP join, so that no early packet is missed.
        RudpManager.addListener(packet =>
        {
            // Queued before the callback runs, so a PacketArrived handler already finds the packet
            // in Packets.
            Packets.Enqueue(packet);
            PacketArrived?.Invoke(packet);
        });
        RudpManager.JoinChannelRudp(Me.Uid, Me.Channel, "1");
        return token;
    }

    /// <summary>
    /// Compares whole texts and counts from the rig's start: to wait for a second "left", pass 2,
    /// not 1.
    /// </summary>
    public void AwaitEvent(string text, int times = 1) =>
        Host.RunUntil(() => Events.Count(text.Equals) >= times, PatienceSeconds, what: $"the event \"{text}\"");

    public void AwaitMorePackets(int count)
    {
        // The goal counts from the moment of the call: with 5 packets there and a count of 3, it
        // waits for 8.
        int wanted = Packets.Count + count;
        Host.RunUntil(() => Packets.Count >= wanted, PatienceSeconds);
    }

    public override void onJoinChannelSuccess(string channelId, long uid, string msg) => Events.Enqueue($"joined {channelId} {uid}");

    public override void onJoinChannelFail(string channelId, long uid, string msg) => Events.Enqueue($"not joined: {msg}");

    public override void onLeavehannelSuccess(string channelId, long uid, string msg) => Events.Enqueue("left");

    public override void onLinkStatus(int status) => Events.Enqueue($"link {(LinkStatus)status}");

    public override void onAudioVolumeIndication(AudioVolumeEvent info) => Events.Enqueue(info.volume > 0 ? "loud" : "silent");

    public override void OnCameraActionResult(int action, int result, string msg) => Events.Enqueue($"camera {result}");

    public void onSendMessage(string jsonStr)
    {
        Signalling.Enqueue(jsonStr);
        DataObj message = Json.Read<Envelope>(jsonStr)!.data;
        // The pattern does not match null, so a message for which the server has no answer ends
        // here.
        if (Server.Relay(Me, message.cmd, message.sdkMsg) is var (command, answer))
        {
            // Posted rather than called, so the manager gets the answer in a later turn of the
            // world and not inside its own send.
            Host.World.Post(() => Rtc.OnRecvMessage(command, answer));
        }
    }

    /// <summary>
    /// Stops the call while host and server still run, and takes the server down last. The static
    /// frame rate and orientation are then set to fixed values, so that a test which changed them
    /// does not affect the next.
    /// </summary>
    public void Dispose()
    {
        Rtc.RegisterVideoPreProcessor(null);
        VeltoCommunicationManager.StopRtc(isReconnection: false);
        if (_ownsHost)
        {
            Host.Dispose();
        }

        Server.Dispose();
        (RtcConfig.frameRate, RtcConfig.codingOrientation) = (RtcConfig.highFrameRate, RtcConfig.ORIENTATION_PORTRAIT);
    }

    private sealed record Envelope(DataObj data);
}
