/*
 * Tests the live connection between client and server: joining through the signalling link, motion
 * packets coming back over the RUDP link, and both links under loss, garbage and repeated use. The
 * rig owns the server and collects events, signalling texts and packets in queues that the tests
 * wait on while the host runs. Tests with pictures add a camera before joining, because packets
 * are computed from its frames. Lossy paths are put between client and server by changing the
 * media settings, which must also happen before the join.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Velto.Base;
using Velto.Media;
using XJ.RTC;
using static Velto.Testing.LiveRig;

namespace Velto.Communication.Tests;

public sealed class LiveChannelTests : IDisposable
{
    private const string Joined = "joined room 42";
    /// <summary>
    /// A longer packet is taken to hold both face and body data; shorter ones can come while nobody
    /// has been found yet.
    /// </summary>
    private const int PacketWithFaceAndBody = 1500;

    private readonly LiveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_joined_client_gets_packets_computed_from_its_own_frames()
    {
        FileDevices.AddCamera(Samples.File("people/thanks.mkv"));
        string token = _rig.Join();
        // The callback may run outside the test's thread, hence a concurrent collection.
        var captured = new ConcurrentBag<long>();
        Rtc.RegisterVideoPreProcessor(frame => captured.Add(frame.timestamp));

        _rig.Host.RunUntil(() => _rig.Packets.Count(packet => packet.Length > PacketWithFaceAndBody) >= 10);

        // Each packet carries the capture time of its picture, and finding it among the client's
        // own frames proves where the packet came from.
        Assert.All(_rig.Packets, packet => Assert.Contains(CaptureTimeOf(packet), captured));
        // Camera events are left out because they can come at any point between the others.
        Assert.Equal([Joined, "link CONNECTED"], _rig.Events.Where(text => !text.StartsWith("camera")));
        Assert.Equal((1, true), (RudpManager.GetRudpConnectionState(), ((IRtcEngineApi)LiveRig.Engine).GetRUDPConnectState()));
        Assert.Contains("\"cmd\":\"UniRelaySdKMsg\"", _rig.Signalling.First());
        // The token must show up neither in the signalling texts nor in the log.
        Assert.DoesNotContain(token, string.Concat(_rig.Signalling.Concat(_rig.Host.Lines.Select(line => line.Text))));

        VeltoCommunicationManager.StopRtc(isReconnection: false);
        _rig.AwaitEvent("left");
        // The server must drop its tracker as well, and a frame pushed after the stop is refused
        // with -1.
        _rig.Host.RunUntil(() => _rig.Server.TrackerCount == 0);
        Assert.Equal(-1, Rtc.PushVideoCaptureFrame(new CaptureVideoFrame()));
    }

    [Fact]
    public void A_wrong_token_fails_the_join_and_a_later_join_replaces_it()
    {
        _rig.Join(token: "guessed");
        _rig.AwaitEvent("not joined: refused");
        // A refused token must end the join before any offer is sent.
        Assert.Empty(_rig.Signalling);

        _rig.Join();
        _rig.AwaitEvent(Joined);
        // Joins again without leaving, so the second success shows that the new join took the
        // place of the old one.
        _rig.Join();
        _rig.AwaitEvent(Joined, times: 2);
    }

    [Fact]
    public void An_offer_counts_only_from_the_websocket_of_the_member_that_connected()
    {
        Rtc.InitRtc(_rig);
        // The mailbox swallows the client's texts, so the test can carry the offer to the server
        // itself.
        var unanswered = new Mailbox();
        Rtc.JoinChannel(Me.AppId, Me.Uid, _rig.Server.IssueToken(Me), Me.Channel, null, unanswered);
        _rig.Host.RunUntil(() => unanswered.Texts.Count >= 2);
        Assert.DoesNotContain(Joined, _rig.Events);

        string offer = Json.Read<SendMsgObj>(unanswered.Texts.First())!.data.sdkMsg!;
        (string command, string answer) = _rig.Server.Relay(Me with { Uid = 43 }, "offer", offer)!.Value;
        Rtc.OnRecvMessage(command, answer);

        _rig.AwaitEvent("not joined: refused");
        // An offer that is not valid JSON gets no answer at all.
        Assert.Null(_rig.Server.Relay(Me, "offer", "{"));
    }

    [Fact]
    public void Calls_before_a_backend_are_lost_a_second_init_keeps_the_first_backend_and_a_stop_always_leaves_the_drive_channel()
    {
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        int processed = 0;
        // There is no engine yet, so this registration is lost and its count stays 0.
        Rtc.RegisterVideoPreProcessor(_ => processed++);
        var latecomer = new Latecomer();
        string token = _rig.Server.IssueToken(Me);

        Rtc.InitRtc(_rig);
        // The second handler is ignored: its count of joins and leaves must stay 0.
        Rtc.InitRtc(latecomer);
        Rtc.JoinChannel(Me.AppId, Me.Uid, token, Me.Channel, _rig.Preview.Owner.Name, _rig);
        RudpManager.InitRudp((int)Me.AppId, token);
        // The wrong token must not replace the first one, or no packets would arrive below.
        RudpManager.InitRudp((int)Me.AppId, "guessed");
        RudpManager.addListener(_rig.Packets.Enqueue);
        RudpManager.JoinChannelRudp(Me.Uid, Me.Channel, "1");
        _rig.AwaitEvent(Joined);
        _rig.AwaitMorePackets(3);
        Rtc.StopRtc(isReconnection: false);
        _rig.AwaitEvent("left");
        // Stopping only the RTC side leaves the packet link connected, at state 1; the manager's
        // stop below takes it to 0.
        Assert.Equal((0, 0, 1), (processed, latecomer.Heard, RudpManager.GetRudpConnectionState()));
        VeltoCommunicationManager.StopRtc(isReconnection: false);
        Assert.Equal(0, RudpManager.GetRudpConnectionState());
    }

    [Fact]
    public void Bad_addresses_and_empty_channels_fail_the_join()
    {
        // The bad address is found during the join and reported as an event, while an empty
        // channel name is thrown at the caller at once.
        MediaSettings.SignalServer = "no port";
        _rig.Join();
        _rig.AwaitEvent("not joined: unreachable");

        Exception refusal = Assert.ThrowsAny<Exception>(() => Rtc.JoinChannel(1, 1, "token", "", null, _rig));
        Assert.Equal("channeID can not be empty when join channel", refusal.Message);
    }

    [Fact]
    public void Packets_arrive_whole_and_in_order_when_a_tenth_of_the_datagrams_is_lost()
    {
        // Each path loses a tenth of the datagrams, one before the signalling port and one before
        // the RUDP port, so both links have to repair losses.
        using var up = new LossyUdpPath(_rig.Server.SignalPort, 0.1);
        using var down = new LossyUdpPath(_rig.Server.RudpPort, 0.1);
        (MediaSettings.SignalServer, MediaSettings.RudpServer) = (up.Address, down.Address);
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        _rig.Join();

        _rig.AwaitMorePackets(40);

        byte[][] packets = [.. _rig.Packets];
        // The indices must run 0, 1, 2 and so on, which rules out gaps, repeats and swapped
        // packets in one comparison.
        Assert.Equal(Enumerable.Range(0, packets.Length).Select(index => (long)index), packets.Select(IndexOf));
        Assert.Equal(packets.Select(CaptureTimeOf).Order(), packets.Select(CaptureTimeOf));
        // The first five packets are passed over, since they may come before face and body are
        // both found.
        Assert.All(packets[5..], packet => Assert.InRange(packet.Length, PacketWithFaceAndBody, 2058));
        // Makes sure that the paths really dropped datagrams; without losses the checks above
        // would prove little.
        Assert.True(up.Dropped > 10 && down.Dropped > 3);
    }

    [Fact]
    public void Both_links_come_back_by_themselves_after_the_network_was_gone()
    {
        using var up = new LossyUdpPath(_rig.Server.SignalPort, 0);
        using var down = new LossyUdpPath(_rig.Server.RudpPort, 0);
        (MediaSettings.SignalServer, MediaSettings.RudpServer) = (up.Address, down.Address);
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        _rig.Join();
        _rig.AwaitMorePackets(1);

        up.Loss = down.Loss = 1;
        _rig.AwaitEvent("link LOST");
        // Both sides must have noticed the break before the network returns: the client's link is
        // in state 3 and the server has let its tracker go.
        _rig.Host.RunUntil(() => RudpManager.GetRudpConnectionState() == 3 && _rig.Server.TrackerCount == 0);
        up.Loss = down.Loss = 0;

        _rig.AwaitMorePackets(5);
        // A single joined event shows that the links recovered without a new join.
        Assert.Single(_rig.Events, Joined);
    }

    [Fact]
    public void Garbage_at_the_servers_ports_and_a_failing_receiver_harm_no_client()
    {
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        // The receiver fails on each packet, and later packets must arrive all the same.
        _rig.PacketArrived = _ => throw new InvalidOperationException("bad packet");
        _rig.Join();
        _rig.AwaitMorePackets(1);

        using var stranger = new UdpClient();
        var random = new Random(3);
        // Four kinds take turns, 1500 of each: under 24 bytes and under 1500 bytes to the
        // signalling port, then the same two to the RUDP port.
        for (int i = 0; i < 6000; i++)
        {
            byte[] garbage = new byte[random.Next(i % 2 == 0 ? 24 : 1500)];
            random.NextBytes(garbage);
            stranger.Send(garbage, new IPEndPoint(IPAddress.Loopback, i % 4 < 2 ? _rig.Server.SignalPort : _rig.Server.RudpPort));
        }

        _rig.AwaitMorePackets(10);
        Assert.DoesNotContain("link LOST", _rig.Events);
        Assert.True(_rig.Host.Logged("ERROR:System.InvalidOperationException: bad packet"));
    }

    [Fact]
    public void Fifty_joins_and_leaves_leak_no_thread_or_socket()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The count is read from /proc.");
        // One round first, so that threads and sockets which stay open after first use are already
        // in the starting count.
        JoinAndLeave(times: 1);
        (int threads, int sockets) = (OwnThreads(), Sockets());

        JoinAndLeave(times: 50);

        // Threads and sockets may close a little after the leave event, so the counts get up to
        // ten real seconds to fall back.
        _rig.Host.RunUntil(() => OwnThreads() <= threads && Sockets() <= sockets, realSeconds: 10);
    }

    [Fact]
    public void Calibration_averages_the_face_and_finds_none_without_pictures()
    {
        _rig.Server.IssueToken(Me);
        // No camera has sent anything yet, so there is nothing to average and the result is null.
        Assert.Null(_rig.Host.Await(_rig.Server.CalibrateAsync(Me, TimeSpan.FromMilliseconds(20))));
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        _rig.Join();
        _rig.AwaitMorePackets(5);

        float[]? neutral = null;
        // A calibration window can pass without a usable face, so it is repeated until one gives a
        // result.
        _rig.Host.RunUntil(() => (neutral = _rig.Host.Await(_rig.Server.CalibrateAsync(Me, TimeSpan.FromMilliseconds(400)))) is not null);

        Assert.Equal(52, neutral!.Length);
        Assert.Contains(neutral, score => score > 0.05f);
    }

    [Fact]
    public void A_second_join_keeps_one_summary_a_second_and_a_stop_lets_one_more_through()
    {
        List<string?> summaries = [];
        EventBus.AddListener(PoinInputSummary.DriveInputSummary, summary => summaries.Add(((EventInputSummary)summary).ValueData));
        _rig.Join();
        // The rig has already joined; if this call started a second timer, summaries would come
        // twice a second.
        RudpManager.JoinChannelRudp(Me.Uid, Me.Channel, "1");

        _rig.Host.RunFor(2.5);
        // Two summaries arrive within the first 2.5 s and one more after the uninstall. The 3 s
        // that follow show that no further ones come.
        VeltoCommunicationManager.UnInstall();
        _rig.Host.RunFor(3);

        const string Zeros =
            """{"ReceiveRate":0,"ReceiveDataSize":0,"ErrorMaxSize":0,"ErrorMinSize":0,"ShapeRespRate":0,"ErrorShapeRespRate":0}""";
        Assert.Equal([Zeros, Zeros, Zeros], summaries);
    }

    [Fact]
    public void The_main_thread_queue_works_without_an_rtc_engine()
    {
        bool ran = false;
        MainThreadHelper.QueueOnMainThread(() => ran = true);
        _rig.Host.Step();
        // The queued action runs in the next step, and queuing it must not have created an engine.
        Assert.True(ran && IRtcEngine.Get() is null);
    }

    /// <summary>The runtime's own threads come and go as they please.</summary>
    private static int OwnThreads() => Directory.GetDirectories("/proc/self/task").Count(task => !NameOf(task).StartsWith(".NET"));

    private static string NameOf(string task)
    {
        // A thread can end between the listing and this read. It then gets a name that OwnThreads
        // filters out, so it is not counted.
        try
        {
            return File.ReadAllText(task + "/comm");
        }
        catch (IOException)
        {
            return ".NET, ended";
        }
    }

    /// <summary>
    /// On Linux an open socket appears here as a link whose target begins with socket:.
    /// </summary>
    private static int Sockets() =>
        new DirectoryInfo("/proc/self/fd").GetFiles().Count(file => file.LinkTarget?.StartsWith("socket:") == true);

    private void JoinAndLeave(int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Without clearing, the wait would be met by the joined event of an earlier round.
            _rig.Events.Clear();
            _rig.Join();
            _rig.AwaitEvent(Joined);
            VeltoCommunicationManager.StopRtc(isReconnection: false);
            _rig.AwaitEvent("left");
        }
    }

    private sealed class Latecomer : IRtcEngineEventHandler
    {
        private int _heard;

        public int Heard => _heard;

        /// <summary>
        /// Counted with Interlocked, since events may come from different threads.
        /// </summary>
        public override void onJoinChannelSuccess(string channelId, long uid, string msg) => Interlocked.Increment(ref _heard);

        public override void onLeavehannelSuccess(string channelId, long uid, string msg) => Interlocked.Increment(ref _heard);
    }

    /// <summary>
    /// Keeps the client's signalling texts and passes none of them on, so a join through it stays
    /// open until the test answers.
    /// </summary>
    private sealed class Mailbox : IMessageHandler
    {
        public ConcurrentQueue<string> Texts { get; } = new();

        public void onSendMessage(string jsonStr) => Texts.Enqueue(jsonStr);
    }
}
