/*
 * Feeds the client refusals, broken messages, silence and pushed notices over its socket and
 * checks how it reacts. Faults is the script on the server's side: Set makes a command or path
 * fail, for a number of times or until Clear, Push and PushText send messages unasked, and Seen
 * counts arrivals. The rig starts without camera permission, so a signed-in client waits before
 * joining and has no avatar until a test grants it. Tests therefore watch events, tips and sign-in
 * counts instead.
 */
using Velto.Base;
using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly ClientRig _rig = new(grantCamera: false);

    private Faults Faults => _rig.Server.Faults;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_refused_token_is_refreshed_but_the_third_refusal_in_a_row_logs_out()
    {
        // Two refusals and then a success make three sign-ins.
        Faults.Set("orvelsignin", new Fault.Refuse(Code: SignalCodes.ExpiredToken), times: 2);
        _rig.SignIn();
        Assert.Equal((3, 3), (Faults.Seen("orvelsignin"), Faults.Seen("/api/user/userIdLogin")));

        // Without a number of times the refusal stays. Three more sign-ins bring the total to six,
        // which shows that the success above reset the count: otherwise the first new refusal
        // would already have logged the user out.
        Faults.Set("orvelsignin", new Fault.Refuse(Code: SignalCodes.InvalidToken));
        WebSocketClientUtils.GetInstance().WsSocketReconnectJoin();
        _rig.AwaitRestart();
        Assert.Equal(6, Faults.Seen("orvelsignin"));
        Assert.Null(UserManager.GetUserInfo());
    }

    [Fact]
    public void A_token_refresh_that_gets_no_answer_keeps_the_user_offers_to_connect_again_and_counts_no_refusal()
    {
        _rig.SignIn();
        int signInsBefore = Faults.Seen("orvelsignin");

        // Three refusals in a row would log out, had the one before the silence been counted.
        Faults.Set("orvelsignin", new Fault.Refuse(Code: SignalCodes.ExpiredToken), times: 3);
        // The request that would refresh the token now gets no answer, so the client can neither
        // go on nor know that the user is invalid.
        Faults.Set("/api/user/userIdLogin", new Fault.Drop());
        WebSocketClientUtils.GetInstance().WsSocketReconnectJoin();
        EventShowDoubleNoticeDialog offer = _rig.Await<EventShowDoubleNoticeDialog>();
        Assert.Equal("网络断开", offer.Title);
        _rig.Host.RunUntil(() => !Faults.IsSignedIn(_rig.UserId));
        Assert.NotNull(UserManager.GetUserInfo());

        // Only the login path is freed; two of the three refusals are still to come.
        Faults.Clear("/api/user/userIdLogin");
        offer.OnConfirmClick("");
        _rig.Host.RunUntil(() => Faults.IsSignedIn(_rig.UserId));
        // One sign-in before the silence, two refused after the retry and one accepted make four.
        // A single start-up means that no logout restarted the client.
        Assert.Equal((1, 4), (_rig.StartUps, Faults.Seen("orvelsignin") - signInsBefore));
    }

    [Fact]
    public void Broken_and_refused_messages_change_nothing_and_the_connection_goes_on()
    {
        _rig.SignIn();
        long liveId = WebSocketConstant.LiveId;
        _rig.Events.Clear();
        // Among these are a disconnect without a response and one in capitals; neither may act as
        // the real command does. Only the last message has a visible effect, a tip.
        string[] messages =
        [
            "", "null", "[1]", "{", """{"cmd":"orveldisconnect"}""", """{"cmd":"orvelstartxrlive","response":{"data":7}}""",
            """{"cmd":"ORVELDISCONNECT","response":{}}""", """{"cmd":"UniRelaySdKMsg","response":{}}""",
            """{"cmd":"orvelstartxrlive","response":{"code":500,"codeMsg":"没有空闲资源"}}""",
        ];
        Assert.All(messages, message => Assert.True(Faults.PushText(_rig.UserId, message)));
        // Messages on one socket arrive in order, so the tip of the last one shows that those
        // before it have been handled.
        _rig.Host.RunUntil(() => _rig.Tips.Contains("没有空闲资源"));
        Assert.Empty(_rig.Events);
        Assert.Equal(liveId, WebSocketConstant.LiveId);

        // An empty response to a calibration is not ignored: it ends the calibration as a failure.
        Faults.PushText(_rig.UserId, """{"cmd":"landmarkresult","response":{}}""");
        Assert.Equal(EventConstants.CALIBRATION_END_OF_FAILURE, _rig.Await<EventGeneralData>().DataType);
        Assert.Equal(UserCalibrationState.StateFailure, UserManager.GetUserCalibration()!.state);
    }

    [Fact]
    public void Damaged_messages_fail_no_frame_and_the_connection_goes_on()
    {
        _rig.SignIn();
        string[] messages =
        [
            """{"cmd":"landmarkresult","response":{"code":200,"data":{"result":0,"reason":"没有人脸"}}}""",
            """{"cmd":"UniRelaySdKMsg","response":{"data":{"cmd":"other","mgrMsg":"{\"list\":[{\"rtcToken\":\"s\"}],\"n\":[1]}"}}}""",
            """{"cmd":"orvelstartxrlive","response":{"code":500,"codeMsg":"没有空闲资源"}}""",
            """{"cmd":"orvellogreport","response":{"code":200,"data":{}}}""",
        ];
        // Seeding with the message's index gives the same damage in each run. The host takes a
        // step after each push, so messages are handled while others still arrive.
        foreach (string message in messages.SelectMany((message, i) => Mutation.OfJson(message, count: 80, seed: i)))
        {
            Faults.PushText(_rig.UserId, message);
            _rig.Host.Step();
        }

        // A socket that a slow machine let lapse is made anew, and the last message goes to whichever is open.
        _rig.Host.RunUntil(() => Faults.PushText(_rig.UserId, """{"cmd":"orvelstartxrlive","response":{"code":500,"codeMsg":"最后一条"}}"""));
        _rig.Host.RunUntil(() => _rig.Tips.Contains("最后一条"));
        // An exception thrown in a frame would show up as a line of the host's log.
        Assert.DoesNotContain(_rig.Host.Lines, line => line.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_join_waits_for_the_camera_permission_and_uses_the_last_reply_even_without_a_camera()
    {
        _rig.SignIn();
        DataCacheHelper.SaveInt(WebsocketHelper.PermissionNoticeKey, 1);
        // This second reply arrives while the join is still waiting for permission. Its code
        // brings up a tip, but its data counts all the same: live 9 and channel "later" must
        // replace the values of the first reply.
        Faults.PushText(
            _rig.UserId, """{"cmd":"orvelstartxrlive","response":{"code":1011,"codeMsg":"请注意","data":{"liveId":9,"channel":"later"}}}""");
        _rig.Host.RunUntil(() => _rig.Tips.Contains("请注意"));
        Assert.Equal([SceneJump.JumpToMain, SceneJump.JumpToCamera, SceneJump.JumpToMain], _rig.Jumps);
        Assert.Null(_rig.Avatar);

        // Only now may the join go on. It must get as far as a ready avatar even though there is
        // no camera, which is reported by a tip.
        Permissions.Decide(Permissions.Camera, true);
        _rig.Host.RunUntil(() => _rig.Avatar is { IsReady: true });
        Assert.Equal(("later", 9), (UserHelper.GetUserAvatarName(), WebSocketConstant.LiveId));
        Assert.Contains("设备没有摄像头输入，请检查", _rig.Tips);
        Assert.Null(RtcManager.GetInstance().GetCameraDeviceNames());
        string analytics = _rig.Server.Folders.Analytics(_rig.UserId);
        _rig.Host.RunUntil(() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("\"Liveid\":9,\"Channel\":\"later\""));
    }

    [Fact]
    public void Being_pushed_aside_asks_for_a_notice_whose_button_logs_out_and_tokens_stay_out_of_the_log()
    {
        _rig.SignIn();
        // Three places where a token can stand: nested in JSON inside a string, in plain text that
        // is not JSON, and directly in the data.
        Faults.Push(_rig.UserId, "UniRelaySdKMsg",
            new { cmd = "other", mgrMsg = """{"list":[{"rtcToken":"secret-1"}],"kept":"in sight"}""" });
        Faults.Push(_rig.UserId, "UniRelaySdKMsg", new { cmd = "other", mgrMsg = "token=secret-2" });
        Faults.Push(_rig.UserId, "orveldisconnect", new { rportToken = "secret-3" });

        EventShowSingleNoticeDialog notice = _rig.Await<EventShowSingleNoticeDialog>();
        Assert.Equal(("通知", "账号资源被占用", "知道了", false), (notice.Title, notice.Notice, notice.BtnContext, notice.CancelAble));
        notice.OnBtnClick!("");
        _rig.AwaitRestart();
        // Proves that the relayed message was logged at all. Without this, the check for missing
        // secrets would also pass on a log that left the message out.
        Assert.Contains("in sight", _rig.ReadLog());
        Assert.DoesNotContain("secret-", _rig.ReadLog());
    }

    [Fact]
    public void A_server_that_falls_silent_ends_in_the_network_notice()
    {
        _rig.SignIn();
        // The socket stays open but nothing is answered, so the client can notice only by waiting.
        // The 45 seconds are for that, and the 31 after it for the retries to run out.
        Faults.Set("*", new Fault.Silence());
        _rig.Host.RunFor(45);
        _rig.Host.RunUntil(() => WebSocketClientUtils.GetInstance().isAutomaticReconnection);
        _rig.Host.RunFor(31);
        Assert.Single(_rig.Events.OfType<EventShowDoubleNoticeDialog>()).OnCancelClick("");
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void A_login_whose_socket_cannot_connect_offline_shows_the_notice_until_a_retry_finds_a_network()
    {
        UserInfo user = _rig.Account();
        // The connection is refused and the device reports no network, so the login can get no
        // further than the notice.
        Faults.Set("/acc", new Fault.Reply("", 503));
        _rig.Host.Profile.Reachability = () => Reachability.None;
        UserHelper.Login(user, 1);

        _rig.Await<EventShowDoubleNoticeDialog>().OnConfirmClick("");
        // Pressing retry while offline gives a tip and a second notice, hence two events.
        _rig.Host.Step();
        Assert.Equal("请先检查网络", _rig.Tips[^1]);
        Assert.Equal(2, _rig.Events.Count);

        // Both the refusal and the missing network must go before the next press. The newest
        // notice is the one pressed.
        Faults.Clear();
        _rig.Host.Profile.Reachability = () => Reachability.LocalNetwork;
        ((EventShowDoubleNoticeDialog)_rig.Events[^1]).OnConfirmClick("");
        Assert.Equal(SceneJump.JumpToMain, _rig.Await<EventSceneJump>().SceneJump);
    }
}
