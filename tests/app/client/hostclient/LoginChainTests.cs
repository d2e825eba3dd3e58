/*
 * Tests the login chain of UserHelper, which fetches the foundation and cloud configuration and a
 * token, against a server that refuses, breaks or goes silent. A refusal signs the user out and
 * restarts the client, whereas a missing or unreadable answer keeps the user and offers a retry in
 * a dialog. Further tests cover logout, quitting, changed settings and code requests. Faults are
 * set per request path and must be cleared before the next case, and the same rig records tips,
 * restarts and events throughout a test.
 */
using Velto.Base;
using Velto.Business.User;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class LoginChainTests : IDisposable
{
    private const string Foundation = "/api/virtual_config/getUserFoundationConfig";
    private const string Cloud = "/api/virtual_config/getUserCloudConfig";
    private const string Token = "/api/user/userIdLogin";

    private readonly ClientRig _rig = new(grantCamera: false);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_refusal_by_the_server_ends_in_its_tip_and_a_fresh_start_without_the_user()
    {
        (string Path, Fault Fault, string Tip)[] cases =
        [
            (Cloud, new Fault.Refuse("维护中"), "UpdateUserConfig:维护中"),
            (Token, new Fault.Refuse(), "用户信息错误"),
        ];
        UserInfo user = _rig.Account();
        foreach ((string path, Fault fault, string tip) in cases)
        {
            // Both cases share one rig, so each must end with the user gone and the fault cleared,
            // or the next login would start from the wrong state.
            _rig.Server.Faults.Set(path, fault);
            string? error = null;
            UserHelper.Login(user, 1, _ => error = "success", text => error = text);
            _rig.AwaitRestart();
            // The error callback and the last tip must carry the same text. For the cloud step it
            // is the server's message behind the step's name, for the token step a fixed text.
            Assert.Equal((tip, tip), (error, _rig.Tips[^1]));
            Assert.Null(UserManager.GetUserInfo());
            Assert.False(Preferences.Has(UserManager.KeyUserInfo));
            _rig.Server.Faults.Clear();
        }

        Assert.Equal(0, _rig.Server.Faults.Seen("/acc"));
    }

    [Fact]
    public void A_chain_that_gets_no_answer_from_the_server_keeps_the_user_says_so_once_and_goes_on_at_a_retry()
    {
        (string Path, Fault Fault, string Error)[] cases =
        [
            (Cloud, new Fault.Reply("<html>"), "UpdateUserConfig:null err"),
            (Cloud, new Fault.Reply("{}"), "UpdateUserConfig:null err"),
            (Cloud, new Fault.Reply("""{"status":"ok"}"""), "UpdateUserConfig:null err"),
            (Cloud, new Fault.Reply("", 502), "UpdateUserConfig:502"),
            ("/api/*", new Fault.Drop(), "UpdateUserConfig:网络连接错误，请检查您的网络"),
            (Token, new Fault.Reply("""{"status":"ok","data":{"user_id":1}}"""), "用户信息错误"),
            (Token, new Fault.Reply("""{"status":"ok","data":{"token":"cut-off"""), "用户信息错误"),
            (Token, new Fault.Silence(), "网络连接错误，请检查您的网络"),
        ];
        UserInfo user = _rig.Account();
        string? error = null;
        EventShowDoubleNoticeDialog? offer = null;
        foreach ((string path, Fault fault, string expected) in cases)
        {
            error = null;
            // The count is taken before the attempt, so that the wait for the silent case notices
            // this request and not one from an earlier case.
            int seen = _rig.Server.Faults.Seen(path);
            _rig.Server.Faults.Set(path, fault);
            // Only the first case calls Login. Each later one confirms the dialog of the case
            // before it, which proves that the retry runs the chain again and still reports to the
            // callbacks given to that first Login.
            if (offer is null)
            {
                UserHelper.Login(user, 1, _ => error = "success", text => error = text);
            }
            else
            {
                offer.OnConfirmClick("");
            }

            // A silent server gives no reply to wait for, so the test first makes sure that the
            // request has arrived and then lets the host run on while it hangs.
            if (fault is Fault.Silence)
            {
                _rig.Host.RunUntil(() => _rig.Server.Faults.Seen(path) > seen);
                _rig.Host.RunFor(9);
            }

            offer = _rig.Await<EventShowDoubleNoticeDialog>();
            Assert.Equal(("网络断开", expected), (offer.Title, error));
            // The user must survive both in memory and in the preferences, otherwise the next
            // retry would have nobody to sign in.
            Assert.Equal(user.user_id, UserManager.GetUserInfo()?.user_id);
            Assert.True(Preferences.Has(UserManager.KeyUserInfo));
            _rig.Server.Faults.Clear();
        }

        // One start-up means that no failure restarted the client, and the single notice means
        // that eight failures in a row were announced once.
        Assert.Equal(1, _rig.StartUps);
        Assert.Single(_rig.Host.Lines, line => line.Level == LogLevel.Notice);
        Assert.Matches(@"^The server at http://127\.0\.0\.1:\d+ does not answer, so you stay signed in", Notices()[0]);

        // The faults are cleared by now, so this last retry completes the chain and leads to the
        // main scene without a restart.
        offer!.OnConfirmClick("");
        _rig.Await<EventSceneJump>(jump => jump.SceneJump == SceneJump.JumpToMain);
        Assert.Equal(1, _rig.StartUps);
        // The truncated token reply above contains this text, so finding it would mean that the
        // raw reply had been written to the log.
        Assert.DoesNotContain("cut-off", _rig.ReadLog());

        string[] Notices() => [.. _rig.Host.Lines.Where(line => line.Level == LogLevel.Notice).Select(line => line.Text)];
    }

    [Fact]
    public void A_device_that_has_not_passed_the_code_check_cannot_log_in_as_the_user_and_is_signed_out()
    {
        UserInfo user = _rig.Account();
        // The account was created under the rig's own device id. Replacing the id makes the server
        // treat the login as coming from an unknown device, and the cloud step is the one that
        // reports it.
        Preferences.SetString("muuid", "0123456789AB");
        UserHelper.Login(user, 1);
        _rig.AwaitRestart();
        Assert.Equal("UpdateUserConfig:登录已失效，请重新登录", _rig.Tips[^1]);
        Assert.False(Preferences.Has(UserManager.KeyUserInfo));
        Assert.Equal(0, _rig.Server.Faults.Seen("/acc"));
    }

    [Theory]
    [InlineData("""{"status":"ok","data":{"frame_rate":15,"target_render_frame_rate_mobile":45,"anti_aliasing_mobile":8}}""", true)]
    [InlineData("""{"status":"error","data":{"frame_rate":15,"target_render_frame_rate_mobile":45,"anti_aliasing_mobile":8}}""", false)]
    [InlineData("<html>", false)]
    public void The_foundation_configuration_is_applied_when_it_comes_and_the_login_goes_on_without_it(string reply, bool applies)
    {
        (int, int, int) Rates() => (Communication.RtcConfig.frameRate, Application.TargetFrameRate, RenderSettings.Current.MsaaSamples);
        (int, int, int) before = Rates();
        // The second reply holds the same numbers as the first but has the status "error", so the
        // rates must stay as they were. SignIn has to succeed for all three replies.
        _rig.Server.Faults.Set(Foundation, new Fault.Reply(reply));
        _rig.SignIn();
        Assert.Equal(applies ? (15, 45, 8) : before, Rates());
    }

    [Theory]
    [InlineData(ClientConstants.SCENE_VRM_MODE, true)]
    [InlineData(2, false)]
    public void The_cloud_configuration_becomes_the_avatar_record_with_the_file_list_of_a_VRM_only(int type, bool keepsFiles)
    {
        // The file list is JSON text inside a string field. Json.Write escapes it, and the avatar
        // record must return it unchanged for a VRM and null for the other type.
        const string Files = """[{"url":"a.vrm"}]""";
        string scene = Json.Write(new { character_type = type, virtual_id = 12, character_sex = 2, glb_dow_url = Files, materials_name = "skin" });
        _rig.Server.Faults.Set(Cloud, new Fault.Reply($$"""{"status":"ok","data":{{scene}}}"""));
        _rig.SignIn();

        UserAvatarInfo avatar = UserManager.GetUserAvatarInfo()!;
        Assert.Equal((type, 12, 2, "skin"), (avatar.type, avatar.id, avatar.character_sex, avatar.materials_name));
        Assert.Equal(keepsFiles ? Files : null, avatar.ch_file_list);
        Assert.Equal(12, UserManager.GetUserConfigForScene()!.virtual_id);
    }

    [Fact]
    public void A_second_login_meanwhile_is_ignored_and_a_logout_meanwhile_is_final()
    {
        UserInfo user = _rig.Account();
        UserHelper.Login(user, 1);
        // The host has not run since the first call, so that login is still under way. A single
        // token request shows that the second call started no chain of its own.
        UserHelper.Login(user, 1);
        _rig.Await<EventSceneJump>();
        Assert.Equal(1, _rig.Server.Faults.Seen(Token));

        UserHelper.Logout();
        UserHelper.Logout();
        _rig.AwaitRestart();
        // The camera is granted only after the logout. Nothing left over from the earlier login
        // may react to it by creating an avatar, and two start-ups mean the first one plus a
        // single restart for both logouts.
        Permissions.Decide(Permissions.Camera, true);
        _rig.Host.RunFor(5);
        Assert.Equal(2, _rig.StartUps);
        Assert.Null(_rig.Avatar);
    }

    [Fact]
    public void Quitting_after_a_logout_stops_the_live_once_and_the_message_leaves_before_the_exit()
    {
        _rig.SignIn();
        UserHelper.Logout();
        _rig.AwaitRestart();
        _rig.SignIn();

        Application.Quit();
        Assert.True(Application.IsQuitting);
        // The host is disposed before the count is read, so the stop message has to get out during
        // quitting. The expected two are one for the logout and one for the quit, which shows that
        // the first live is not stopped again.
        _rig.Host.Dispose();
        Assert.Equal(2, _rig.Server.Faults.Seen("orvelstopxrlive"));
    }

    [Fact]
    public void Changed_settings_are_saved_and_only_a_refusal_or_an_unreadable_reply_is_an_error()
    {
        _rig.SignIn();
        List<string> outcomes = [];
        void Update(Dictionary<string, string> changes) =>
            UserHelper.GetInstance().UpdateUserFoundationConfig(_rig.UserId, changes, _ => outcomes.Add("done"), outcomes.Add);

        // An empty set of changes calls neither callback: after this call and the next one the
        // list reaches a count of one, and the final list starts with a single "done".
        Update([]);
        Update(new() { ["resolution_width"] = "720", ["resolution_height"] = "1280" });
        _rig.Host.RunUntil(() => outcomes.Count == 1);
        // In order these give the server's text, "done" for an ok reply that merely lacks data,
        // and "null err" for text that is not JSON. None of them may replace the stored width of
        // 720 with 1440.
        foreach (Fault fault in (Fault[])[new Fault.Refuse("不行"), new Fault.Reply("""{"status":"ok"}"""), new Fault.Reply("<html>")])
        {
            _rig.Server.Faults.Set("/api/virtual_config/updateUserFoundationConfig", fault);
            int before = outcomes.Count;
            Update(new() { ["resolution_width"] = "1440" });
            _rig.Host.RunUntil(() => outcomes.Count > before);
        }

        // The unreadable reply set last in the loop is still active for the foundation path, but
        // this update does not depend on it.
        UserHelper.SetUpadateSex(2, null, "小樱", 4, _ => outcomes.Add("renamed"), outcomes.Add);
        _rig.Host.RunUntil(() => outcomes.Count == 5);

        Assert.Equal(["done", "不行", "done", "null err", "renamed"], outcomes);
        Assert.Equal(720, UserManager.GetUserConfigForFoundation()!.resolution_width);
        Assert.Equal(("小樱", 2), (UserManager.GetUserInfo()!.nickname, UserManager.GetUserInfo()!.sex));
    }

    [Fact]
    public void A_code_request_shows_its_outcome_and_never_logs_the_reply_data()
    {
        (Fault Fault, string Tip, string? Callback)[] cases =
        [
            (new Fault.Reply("""{"status":"ok","data":"the-code"}"""), "发送验证码成功", "success"),
            (new Fault.Refuse(), "发送验证码失败，请重试", null),
            (new Fault.Reply("", 503), "503", "503"),
        ];
        foreach ((Fault fault, string tip, string? expected) in cases)
        {
            string? callback = null;
            _rig.Server.Faults.Set("/api/user/sendCode", fault);
            UserHelper.GetVerifyCode(ClientRig.Phone, _ => callback = "success", error => callback = error);
            _rig.Host.RunUntil(() => _rig.Tips.Contains(tip));
            // A refusal shows its tip but calls neither callback, hence the null. A failed request
            // passes its status code to the error callback.
            Assert.Equal(expected, callback);
        }

        // Finding the success line first makes the next check meaningful, because the reply was
        // logged about and only its data is left out.
        Assert.Contains("GetVerifyCode success:", _rig.ReadLog());
        Assert.DoesNotContain("the-code", _rig.ReadLog());
    }
}
