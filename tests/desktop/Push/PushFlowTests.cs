/*
 * Drives live pushes to two platforms through the app's buttons, against a real RTMP server, and
 * checks tips, lit buttons, encoder processes and log. Press and Expect from the base class click
 * or act, then demand exactly one tip. The tests change the push address, the server's state or
 * the platform's answers between presses, so most steps depend on the state the previous one left.
 * ScriptedDouyin replaces the platform's side where a test has to choose its answers.
 */
using System.Text.RegularExpressions;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Desktop.Tests;

public sealed class PushFlowTests : PushTest
{
    private const string NotOpened = "推流初始化失败";
    /// <summary>
    /// Serves as part of a regular expression; the parentheses keep the choice from splitting the
    /// whole sentence around it.
    /// </summary>
    private const string SilentServer = "(RTMP handshake with the server failed|server did not take the stream)";

    [Fact]
    public void Without_an_address_of_ones_own_the_server_records_either_platform_and_its_room_is_closed_at_the_stop()
    {
        PushTo("");
        foreach (string button in new[] { Douyin, Kuaishou })
        {
            Press(button, Started);
            Assert.Equal(button, Lit);
            // Pressing the other platform must only show the tip: the first one stays lit and its
            // push goes on.
            Press(button == Douyin ? Kuaishou : Douyin, "需要关闭上一个推流，在开启新的推流");
            Assert.Equal((button, true), (Lit, Flow.isPushRtmp));
            // A click on the lit button is the stop.
            Host.Click(button);
            Assert.Equal(("", false), (Lit, Flow.isPushRtmp));
        }

        // Closing a room goes on after the click, so the test waits for the logged answer and for
        // the request to the Douyin stop route before it looks at the recordings.
        Host.RunUntil(() => Host.Logged("StopPush answered") && Phone.Server.Faults.Seen(PlatformRoutes.DouyinStop) == 1);
        Host.Step(2);
        Assert.False(Host.Logged("onFailure") || Host.Logged("rtmp://"));
        // One recording is expected from each platform, both upright at 1080 x 1920 and with
        // sound.
        string[] formats = [.. Directory.GetFiles(Phone.Server.Folders.Recordings).Select(file => new Recording(file).Format)];
        Assert.Equal(Enumerable.Repeat("h264,1080,1920,yuv420p,tv,bt709 aac", 2), formats);
    }

    [Fact]
    public void The_stage_cannot_be_switched_to_AR_under_a_running_push()
    {
        Press(Douyin, Started);
        Host.Click("BtnBack");
        Press("BtnClearScreen", "清屏");
        Host.Click("BtnDisplayScreen");

        Press("BtnSwitchArMode", "推流状态下，不能切换模式。");

        // The button still offers AR and the mode is unchanged, so the press had no effect beyond
        // its tip.
        Assert.Equal((false, "AR"), (Ui.SceneConfigIos.IsInAr, Sight.TextOf("BtnSwitchArMode")));
    }

    /// <summary>
    /// The failures run in a chain on one server: killed while pushing, still down, up but silent,
    /// refusing the stream, then no ffmpeg, then a failed platform login. Each must leave the app
    /// able to try again.
    /// </summary>
    [Fact]
    public void Each_way_of_failing_is_told_once_stops_everything_and_leaves_the_next_push_working()
    {
        Press(Douyin, Started);
        Expect("推流连接断开", Nginx.Kill);
        Assert.True(IsAllStopped);

        Press(Kuaishou, NotOpened);
        Nginx.Start();
        // The server now accepts connections without answering, unlike the killed one, which
        // refuses them.
        Nginx.Stall();
        Press(Douyin, NotOpened);
        Nginx.Start();
        PushTo(Nginx.Address(Key, "shut"));
        Press(Douyin, NotOpened);

        PushTo(Nginx.Address(Key));
        string? path = Environment.GetEnvironmentVariable("PATH");
        // With an empty PATH ffmpeg can't be found. The exception is recorded rather than thrown
        // so that PATH, which the whole process shares, is restored before anything is asserted.
        Environment.SetEnvironmentVariable("PATH", "");
        Exception? withoutFfmpeg = Record.Exception(() => Press(Douyin, NotOpened));
        Environment.SetEnvironmentVariable("PATH", path);
        Assert.Null(withoutFfmpeg);

        // The 404 is given for one request only, so the same button can succeed right afterwards.
        Phone.Server.Faults.Set(PlatformRoutes.KuaishouLogin, new Fault.Reply("", 404), 1);
        Press(Kuaishou, "开播失败");
        Assert.Equal(("", true), (Lit, IsAllStopped));

        Press(Kuaishou, Started);
        string at = $"at rtmp://127.0.0.1:{Nginx.Port}";
        // Five notices for six failures: the failed login shows its tip but adds no line about a
        // push, as no push had begun.
        Assert.Collection(
            Host.Lines.Where(line => line.Level == LogLevel.Notice).Select(line => line.Text),
            line => Assert.Equal($"The push to Douyin {at} has lost its connection.", line),
            line => Assert.Equal($"The push to Kuaishou {at} failed: the server refuses the connection or cannot be reached.", line),

            // Whether ffmpeg's wait for the silent server or ours ends first depends on the machine's load.
            line => Assert.Matches($"^The push to Douyin {Regex.Escape(at)} failed: the {SilentServer}\\.$", line),
            line => Assert.Equal($"The push to Douyin {at} failed: the server did not take the stream.", line),
            line => Assert.Equal($"The push to Douyin {at} failed: ffmpeg cannot be started, or lacks the H.264 and AAC encoders.", line));
        // The stream key is part of the address, and whoever holds it could push to the stream, so
        // the log must show only host and port.
        Assert.False(Host.Logged(Key));
    }

    [Fact]
    public void Frames_go_on_while_a_server_keeps_the_opening_waiting_and_a_new_press_takes_its_place()
    {
        using var silent = new NginxRtmp();
        silent.Stall();
        PushTo(silent.Address(Key));
        Host.Click(Douyin);
        // Waits until an encoder really is connecting to the silent server; otherwise the next
        // press might meet no opening to replace.
        Host.RunUntil(() => Encoders.CommandLines(silent.Port).Length == 1);

        PushTo(Nginx.Address(Key));
        Press(Kuaishou, Started);

        // The encoder of the replaced opening must be gone, not merely ignored.
        Assert.Empty(Encoders.CommandLines(silent.Port));
        Assert.Equal(Kuaishou, Lit);
    }

    [Fact]
    public void A_platforms_failure_ends_the_push_for_good_but_harmless_codes_and_an_earlier_stops_failure_only_show_their_text()
    {
        var douyin = new ScriptedDouyin { Address = Nginx.Address("first") };
        // Must come before the first press, so that the flow finds the scripted platform instead
        // of the usual one.
        AndroidBridge.Serve("com.xj.broadcasting.MainEntrance", douyin);
        Press(Douyin, Started);
        Expect("随便说说", () => douyin.Fail(4, "随便说说"));
        douyin.Fail(700004, "");
        Expect("授权失败，K001", () => douyin.Fail(700002, "授权失败，K001"));
        // The push has to survive all three codes above, including the one that came with an empty
        // text.
        Assert.Equal((Douyin, true), (Lit, Flow.isPushRtmp));

        Expect("直播间被封禁", () => douyin.Fail(10011, "直播间被封禁"));
        Assert.Equal(("", true), (Lit, IsAllStopped));
        douyin.Address = Nginx.Address("second");
        Press(Douyin, Started);
        // Makes sure the second push has delivered data before it is stopped.
        Host.RunUntil(() => Nginx.Recorded("second").Length > 0);
        Host.Click(Douyin);
        // Two requests directly after the stop must still end in a single tip.
        Expect(Started, () => Array.ForEach([1, 2], _ => Flow.GetDyPushAddress()));

        // Two presses and two direct requests make four logins. The push the platform ended and
        // the one the click ended must close a room just once between them.
        Assert.Equal((4, "room"), (douyin.Logins, Assert.Single(douyin.Stopped)));
    }

    [Fact]
    public void The_other_orientations_panel_shows_the_push_and_the_one_on_show_hears_of_its_end()
    {
        Press(Kuaishou, Started);
        Host.Click("BtnBack");
        // Two turns visit the other orientation and come back, so the panels of both must show the
        // push as running.
        for (int turn = 0; turn < 2; turn++)
        {
            Host.Click("BtnSwitchScreen");
            Host.RunFor(1.1);
            Host.Click("BtnLiveSetting");
            Assert.Equal(Kuaishou, Lit);
            Host.Click("BtnBack");
        }

        Host.Click("BtnLiveSetting");
        Expect("推流连接断开", Nginx.Kill);
        Assert.Equal("", Lit);
    }

    [Fact]
    public void A_push_that_is_still_on_its_way_at_the_logout_never_starts()
    {
        // Asks for an address and logs out before another frame runs, so the login's answer
        // arrives when the user is already gone.
        Flow.GetDyPushAddress();
        UserHelper.Logout();

        Host.RunUntil(() => Host.Logged("OnDyLoginSuccessful"));
        // Ten further steps give a wrongly continued push time to start its capture.
        Host.Step(10);

        Assert.False(Host.Logged("StartCapture"));
    }

    /// <summary>Answers at once, on the caller's thread.</summary>
    private sealed class ScriptedDouyin
    {
        /// <summary>
        /// Set by DyAddListener, which has to come before any call that answers through it.
        /// </summary>
        private AndroidListener _listener = null!;

        /// <summary>
        /// Read when a push address is asked for, so a change affects the next push and not the
        /// running one.
        /// </summary>
        public required string Address { get; set; }

        public int Logins { get; private set; }

        public List<string> Stopped { get; } = [];

        public AndroidObject GetInstance() => new("scripted", this);

        public void DyInit(object application, object activity, string appId, string webcastAppId, string clientKey)
        {
        }

        public void DyAddListener(AndroidListener listener) => _listener = listener;

        public void DyDyStart() => _listener.Call("OnDyInitSuccessful");

        public void DyLogin()
        {
            Logins++;
            _listener.Call("OnDyLoginSuccessful");
        }

        /// <summary>
        /// Answers with the room name "room", the one StopDyPush is later expected to receive.
        /// </summary>
        public void GetDyPushUrl(int liveType, int pushType) => _listener.Call("OnDyPushUrl", "room", Address, -5L);

        public void StopDyPush(string openRoomId) => Stopped.Add(openRoomId);

        public void Fail(int code, string text) => _listener.Call("onFailure", 2, code, text);
    }
}
