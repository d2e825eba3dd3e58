/*
 * Drives two clients through one media server on loopback: the rig's user 42 and, where pictures
 * or departures are needed, a second client as user 99. Callbacks turn what they hear into short
 * texts in one shared queue, and a test moves on once the host has run long enough for the awaited
 * text or picture to show. Frames are pushed again and again until their effect is seen, so no
 * test depends on one particular frame getting through. The other tests check which channel
 * objects are shared or kept apart, and the status codes of the message channels.
 */
using System.Collections.Concurrent;
using System.Text;
using Velto.Media;
using XJ.RTC;
using XJ.RTM;
using static Velto.Testing.LiveRig;

namespace Velto.Communication.Tests;

public sealed class SharedChannelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test gets its own rig and
    /// server, and Dispose takes them down after it.
    /// </summary>
    private readonly LiveRig _rig = new();
    /// <summary>
    /// Keeps texts in their order of arrival. The further-channel test compares the whole queue at
    /// its end, so one extra or repeated callback fails it.
    /// </summary>
    private readonly ConcurrentQueue<string> _heard = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Two_clients_in_one_channel_see_each_others_picture()
    {
        using var other = new OtherClient(_rig);
        RawImage remote = AddPicture("Remote");
        _rig.Join();
        LiveRig.Engine.SetRemoteRender(remote);

        RepeatUntil(() => Rtc.PushVideoCaptureFrame(OtherClient.Card(320, 240)), () => !other.Seen.IsEmpty);
        Assert.Equal(((ulong)Me.Uid, TestCard.Upright), other.Seen.First());

        // The second width makes the texture change size: a leftover 320 picture cannot satisfy
        // the wait for 200, so the card read next comes from a new frame.
        foreach (int width in (int[])[320, 200])
        {
            RepeatUntil(() => other.PushCard(width, 240), () => remote.Texture?.Width == width);
            // A picture shown through SetRemoteRender is expected mirrored, whereas the view of a
            // further channel below is expected upright.
            Assert.Equal(TestCard.Mirrored, WidgetCard.Read(remote, "remote"));
        }

        LiveRig.Engine.SetRemoteRender(null);
        Assert.Null(remote.Material);
    }

    [Fact]
    public void A_further_channel_tells_who_comes_and_goes_and_shows_whom_it_is_asked_to()
    {
        // The rig's own Join is not called here, so the channel created below is what brings user
        // 42 into the room.
        Rtc.InitRtc(null);
        RawImage view = AddPicture("View");
        XJChannel channel = LiveRig.Engine.CreateChannel(Me.Channel, Me.Uid)!;
        channel.ChannelOnError = (_, error, _) => _heard.Enqueue($"error {error}");
        channel.ChannelOnUserJoined = (_, uid, _) => _heard.Enqueue($"came {uid}");
        channel.ChannelOnUserOffLine = (_, uid) => _heard.Enqueue($"went {uid}");
        channel.ChannelOnFirstRemoteVideoFrame = (_, _, width, _, _) => _heard.Enqueue($"first {width}");
        channel.ChannelOnVideoSizeChanged = (_, _, width, _) => _heard.Enqueue($"now {width}");
        channel.ChannelOnLeaveChannelSuccess = _ => _heard.Enqueue("left");
        // The server did not issue this token, so the join must end in error 1. The same channel
        // object then joins with an issued token, which shows that a refusal does not spoil it.
        channel.JoinChannel("guessed", Me.AppId, Me.Uid, new ChannelMediaOptions());
        Hear("error 1");
        channel.JoinChannel(_rig.Server.IssueToken(Me), Me.AppId, Me.Uid, new ChannelMediaOptions());

        // Leaving this block destroys the other client's engine without a leave call, and that
        // alone must lead to "went 99".
        using (var other = new OtherClient(_rig))
        {
            Hear("came 99");
            channel.SetForMultiChannelUser(view, OtherClient.Uid, 30);
            RepeatUntil(() => other.PushCard(320, 240), () => view.Texture is not null);
            Assert.Equal(TestCard.Upright, WidgetCard.Read(view, "further-channel"));

            // The picture reaches the widget through the main thread, and may get there before the decoder tells of it.
            Hear("first 320");
            // A change of width in a running stream must be told as a new size, not as another
            // first frame: "now 160", with "first 320" heard once.
            RepeatUntil(() => other.PushCard(160, 240), () => view.Texture!.Width == 160);
            Hear("now 160");
        }

        Hear("went 99");
        _rig.Host.RunUntil(() => view.Material is null);
        channel.LeaveChannel();
        Hear("left");
        Assert.Equal(["error 1", "came 99", "first 320", "now 160", "went 99", "left"], _heard);
    }

    [Fact]
    public void Channels_whose_ids_join_to_the_same_text_stay_apart_and_an_unjoined_one_can_be_released()
    {
        Rtc.InitRtc(null);
        // Both pairs join to "a123", so a lookup by the plain joined text would wrongly give the
        // same channel twice.
        Assert.NotSame(LiveRig.Engine.CreateChannel("a1", 23), LiveRig.Engine.CreateChannel("a12", 3));
        XJChannel unjoined = LiveRig.Engine.CreateChannel("b")!;
        // Asking again for an id gives the existing channel until ReleaseChannel forgets it; after
        // that the same id gives a new object.
        Assert.Same(unjoined, LiveRig.Engine.CreateChannel("b"));
        unjoined.ReleaseChannel();
        Assert.NotSame(unjoined, LiveRig.Engine.CreateChannel("b"));

        var engine = new RTMEngineEx("token", 7, isDebug: false);
        // Here too both pairs, 1 with "23" and 12 with "3", join to "123".
        RTMChannel first = engine.CreateRTMChannel(DataWorkMode.SEND_AND_RECV, 1, "23", null)!;
        Assert.NotSame(first, engine.CreateRTMChannel(DataWorkMode.SEND_AND_RECV, 12, "3", null));
        engine.Release();
        // After the engine's release, a channel object still held answers -1, and the lookup finds
        // nothing.
        Assert.Equal((-1, null), (first.Leave(), engine.GetRTMChannel(1, "23")));
    }

    [Fact]
    public void Reliable_messages_reach_the_others_in_the_channel_and_nobody_after_a_destroy()
    {
        var channels = new RTMEngineEx(null, (ulong)Me.AppId, isDebug: true);
        RTMChannel listener = channels.CreateRTMChannel(DataWorkMode.RECV_ONLY, 1, Me.Channel, new Listener(_heard, "a"))!;
        listener.Join(_rig.Server.IssueToken(Me with { Uid = 1 }));
        Hear("a joined");
        // The refused join is heard by listener b, while a stays joined and can still receive
        // below.
        channels.CreateRTMChannel(DataWorkMode.RECV_ONLY, 1, "elsewhere", new Listener(_heard, "b"))!.Join("guessed");
        Hear("b failed");

        var sender =
            new RTMEngine(new RUDPConfig { appId = (ulong)Me.AppId, token = _rig.Server.IssueToken(Me) }, new Listener(_heard, "c"));
        sender.JoinChannel(Me.Uid, Me.Channel);
        Hear("c joined");
        // A sent text gives 0, an empty one -2, and sending on a channel made for receiving alone
        // -1.
        Assert.Equal((0, -2, -1), (sender.SendMsg("你好"), sender.SendMsg(""), listener.SendMsg([1])));
        Hear("a got 你好 from 42");
        // Tuple parts run from left to right, so the second Destroy and the LeaveChannel both meet
        // an engine that is already destroyed.
        Assert.Equal((0, -1, -1), (sender.Destroy(), sender.Destroy(), sender.LeaveChannel()));
        Hear("a saw 42 go");
        channels.Release();
    }

    /// <summary>
    /// Looks through all that was heard so far, so a text that came before the call passes at once,
    /// and the order of texts is not checked here.
    /// </summary>
    private void Hear(string text) => _rig.Host.RunUntil(() => _heard.Contains(text), realSeconds: 30, what: text);

    /// <summary>
    /// The action is part of the condition, so it runs before each check, and at least once even if
    /// the goal is already met.
    /// </summary>
    private void RepeatUntil(Action action, Func<bool> done) => _rig.Host.RunUntil(
        () =>
        {
            action();
            return done();
        },
        realSeconds: 30);

    /// <summary>
    /// The name in front of each text tells several listeners apart in the one queue.
    /// </summary>
    private sealed class Listener(ConcurrentQueue<string> heard, string name) : IRTMEngineEventHandler
    {
        public override void OnJoinChannelSuccess() => heard.Enqueue($"{name} joined");

        public override void OnJoinChannelFail() => heard.Enqueue($"{name} failed");

        public override void OnRemoteUserOffLine(ulong userId) => heard.Enqueue($"{name} saw {userId} go");

        public override void OnRecvExtMessage(byte[] message, long uid, string channelId) =>
            heard.Enqueue($"{name} got {Encoding.UTF8.GetString(message)} from {uid}");
    }
}
