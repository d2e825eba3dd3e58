/*
 * Tests the client's WebSocket transport against a real socket peer in the same process, and the
 * message builder that numbers what is sent. The constructor hooks two lists to the transport's
 * listeners, so a test reads the messages and state changes in the order they came. Time passes
 * for the client when the headless host runs, which lets tests cover tens of seconds of heartbeat
 * and reconnect timing. Most socket tests begin with Connect, which returns the peer's end of the
 * connection for the test to read from, write to or close.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velto.Base;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

public sealed class TransportTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SocketPeer _peer = new();
    private readonly WebSocketClientUtils _transport;
    private readonly List<string> _messages = [];
    private readonly List<int> _states = [];

    public TransportTests()
    {
        VeltoBaseManager.Setup(new ApplicationConfig());
        _transport = WebSocketClientUtils.GetInstance();
        _transport.AddMessageListener(message => _messages.Add(Encoding.UTF8.GetString(message)));
        _transport.AddStateListener(_states.Add);
    }

    public void Dispose()
    {
        _peer.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_long_message_arrives_once_and_whole_though_reads_cut_through_its_characters()
    {
        WebSocket far = Connect();
        // The character takes three bytes in UTF-8, so the message is 3000 bytes long and a read
        // can end inside a character. The bytes must be joined before they are decoded, or the
        // text would hold replacement characters.
        string text = new('播', 1000);
        _host.Await(far.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default));
        _host.RunUntil(() => _messages.Count > 0);
        Assert.Equal([text], _messages);
    }

    [Fact]
    public void Sends_from_any_thread_leave_in_order_before_the_close_and_none_leave_outside_a_connection()
    {
        // Sent without a connection, this must be discarded and not kept for the next one: the
        // received list has to equal the 200 numbers exactly.
        _transport.WsSendMessage("too early");
        WebSocket far = Connect();
        string[] sent = [.. Enumerable.Range(0, 200).Select(number => $"{number}")];
        // Waiting for the pool thread before the second hundred is sent fixes the expected order
        // at 0 to 199. Without the wait the two halves could mix.
        Task.Run(() => Array.ForEach(sent[..100], _transport.WsSendMessage)).Wait();
        Array.ForEach(sent[100..], _transport.WsSendMessage);
        _transport.StopSocket();
        _transport.WsSendMessage("too late");

        List<string> received = [];
        // A null from ReadAsync ends the loop, and the close status is looked at after that.
        // Messages queued before StopSocket must therefore come through ahead of the close.
        while (SocketPeer.ReadAsync(far).Result is { } text)
        {
            received.Add(text);
        }

        Assert.Equal(sent, received);
        Assert.Equal((WebSocketCloseStatus.NormalClosure, "NomalClosure"), (far.CloseStatus, far.CloseStatusDescription));
    }

    [Fact]
    public void A_peer_that_answers_neither_heartbeats_nor_the_close_is_given_up()
    {
        WebSocket far = Connect();
        WebSocketConstant.LiveId = 12;
        // At 29.9 seconds the connection still counts as alive though the peer has answered
        // nothing. A further 10.2 seconds, 40.1 in total, take it past the limit.
        _host.RunFor(29.9);
        JsonNode heartbeat = JsonNode.Parse(SocketPeer.ReadAsync(far).Result!)!;
        Assert.Equal(("orveluserheartbeat", 12), ((string?)heartbeat["cmd"], (int)heartbeat["data"]!["liveId"]!));
        Assert.True(_transport.isWsReceiveSuccessful);

        _host.RunFor(10.2);
        Assert.False(_transport.isWsReceiveSuccessful);
        _host.RunUntil(() => _states.Count > 1);
        // The extra minute shows that the loss is reported once and that the unanswered close adds
        // no second ServerOff.
        _host.RunFor(60);
        Assert.Equal([WebSocketStates.Connected, WebSocketStates.ServerOff], _states);
    }

    [Fact]
    public void A_close_frame_gives_an_empty_message_and_is_reported_only_by_the_time_out()
    {
        WebSocket far = Connect();
        // CloseOutputAsync sends the close frame without waiting for an answer. The client passes
        // it on as an empty message and reports no state at 20 seconds; ServerOff follows after
        // about 41.
        _host.Await(far.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default));
        _host.RunUntil(() => _messages.Contains(""));
        _host.RunFor(20);
        Assert.Equal([WebSocketStates.Connected], _states);
        _host.RunFor(21);
        _host.RunUntil(() => _states.Contains(WebSocketStates.ServerOff));
    }

    [Fact]
    public void A_close_that_ends_late_neither_drops_nor_reports_on_a_newer_socket()
    {
        WebSocket old = Connect();
        // The old peer has not answered this close yet, so it is still pending when the second
        // connection opens. It completes at old.CloseAsync below, when the transport already holds
        // the fresh socket.
        _transport.WsDisconnectNotification();
        WebSocket fresh = Connect();
        _host.Await(old.SendAsync("stale"u8.ToArray(), WebSocketMessageType.Text, true, default));
        _host.Await(old.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default));
        _host.Await(fresh.SendAsync("fresh"u8.ToArray(), WebSocketMessageType.Text, true, default));
        // Half a second more is run after the fresh message so that a late effect of the old
        // socket would show up in the lists.
        float settled = Time.Now + 0.5f;
        _host.RunUntil(() => _messages.Count > 0 && Time.Now > settled);

        Assert.Equal(["fresh"], _messages);
        Assert.Equal([WebSocketStates.Connected, WebSocketStates.Connected], _states);
        Assert.True(_transport.isWsReceiveSuccessful);
    }

    [Fact]
    public void A_run_makes_three_attempts_in_thirty_seconds_and_a_stop_ends_it_for_good()
    {
        // The test accepts no connection, so this attempt runs into its time-out and reports
        // ServerOff after about ten seconds.
        _transport.StartSocket(_peer.Url);
        _host.RunFor(10.1);
        _host.RunUntil(() => _states.Contains(WebSocketStates.ServerOff));

        float start = Time.Now;
        List<int> attempts = [];
        _transport.WsAutoReconnectWs();
        // The second call comes while a run is under way and must not start another, which would
        // add attempts to the list below.
        _transport.WsAutoReconnectWs();
        while (_transport.isAutomaticReconnection)
        {
            int before = Attempts();
            _host.Step();
            // Adds the elapsed whole seconds once for each attempt made in this step. The 0.01
            // guards the truncation: 2.995 becomes 3.005 and counts as 3, not 2.
            attempts.AddRange(Enumerable.Repeat((int)(Time.Now - start + 0.01f), Attempts() - before));
        }

        // The waits grow by three seconds: 3, then 6 and 9 more give 3, 9 and 18. A last wait of
        // 12 ends the run at 30 without a fourth attempt.
        Assert.Equal([3, 9, 18], attempts);
        Assert.Equal(30, Time.Now - start, 0.1);
        Assert.Equal([WebSocketStates.ServerOff, WebSocketStates.AutoMaticReconnectFailure], _states);
        Assert.True(_host.Logged("auto connect times:4 at time:"));

        _transport.WsAutoReconnectWs();
        _transport.StopSocket();
        Assert.False(_transport.isAutomaticReconnection);
        int made = Attempts();
        // Forty seconds is longer than a whole run, so a run that had survived the stop would show
        // itself by a new attempt or a third state.
        _host.RunFor(40);
        Assert.Equal((made, 2), (Attempts(), _states.Count));

        // Each attempt begins by closing what is left of the last.
        int Attempts() => _host.Lines.Count(line => line.Text.Contains("DisconnectState state"));
    }

    [Fact]
    public void A_plain_socket_to_another_machine_is_refused_unopened()
    {
        _transport.StartSocket("ws://example.com/acc");
        Assert.True(_host.Logged("neither a secure nor a local"));
        // The refusal is logged during the call, but it still reaches the state listener as
        // ServerOff, like a connection that failed.
        _host.RunUntil(() => _states.Contains(WebSocketStates.ServerOff));
    }

    [Fact]
    public void Sequence_numbers_begin_at_two_and_wrap_and_each_message_sets_its_own_fields()
    {
        (string Message, string Expected)[] cases =
        [
            (WsMessageUtils.orvelSignin(7, "t", 3), "2 orvelsignin userId=7 appId=101 usertoken=t name=android liveId=3 appVersion=23"),
            (WsMessageUtils.orvelStartPrompt(3, 15), "3 orvelstartfacelandmark liveId=3 timeout=15 duration=5 subLiveId=1"),
            (WsMessageUtils.orvelAiChat(3, "Davinci", "q"), "4 orvelaichat maxtokens=2048 model=Davinci question=q liveId=3"),
            (WsMessageUtils.orvellogreport(8), "5 orvellogreport code=200 codeMsg=Success taskId=8"),
            (WsMessageUtils.orvelStartxrlive("u", "m", 1), "6 orvelstartxrlive shelterLandmarkMd5= shelterLandmarkUrl= landmarkMd5=m "
                + "faceLandmarkUrl=u debugmode=1 versionCode=23 versionCodeName=1.1.23"),
        ];
        Assert.All(cases, each => Assert.Equal(each.Expected, Describe(JsonNode.Parse(each.Message)!)));
        // The five messages above took 2 to 6, so this starts at 7. The numbers 7 to 9999 use 9993
        // of the 9995 calls, and the last two give 1 and 2.
        Assert.Equal(["9999", "1", "2"], Enumerable.Range(7, 9995).Select(_ => WsMessageUtils.getSeqid()).ToArray()[^3..]);

        // Leaves out fields that are null or 0 and those whose key does not begin with a
        // lower-case letter, so a value left over from an earlier message would appear as an extra
        // field. Empty strings stay, as in "landmarkMd5=m" next to "shelterLandmarkUrl=".
        static string Describe(JsonNode message) => $"{message["seq"]} {message["cmd"]}" + string.Concat(message["data"]!.AsObject()
            .Where(field => char.IsLower(field.Key[0]) && field.Value?.ToString() is not (null or "0"))
            .Select(field => $" {field.Key}={field.Value}"));
    }

    private WebSocket Connect()
    {
        // The count is taken first so that a second connection in the same test waits for its own
        // state change and is not satisfied by the first one's.
        int before = _states.Count;
        _transport.StartSocket(_peer.Url);
        WebSocket far = _host.Await(_peer.AcceptAsync());
        _host.RunUntil(() => _states.Count > before);
        return far;
    }
}
