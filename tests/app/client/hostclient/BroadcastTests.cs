/*
 * Takes the client through whole sessions against a server over sockets, with a clip or a still
 * picture as the camera. ClientRig owns the server, the host and the record of events, and a test
 * moves on by running the host until something shows in that record, the log or the server's
 * files. GoLiveAndLogOut is one full session for the first test; the others start with rig.GoLive.
 * Much of the client is reached through statics such as WebSocketConstant.LiveId and the
 * GetInstance singletons, so the values read there belong to the latest live.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Velto.Base;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Media;
using Velto.Server;
using XJ.RTC;

namespace Velto.Client.Tests;

/// <summary>The whole road over real sockets, with the real tracker looking at a clip.</summary>
public class BroadcastTests
{
    [Fact]
    public void A_user_registers_goes_live_logs_out_and_goes_live_again_and_no_secret_is_written_down()
    {
        using var rig = new ClientRig(Samples.File("people/thanks.mkv"));
        // Starts with the application's keys and is filled further by both sessions, including
        // from callbacks. The check at the end therefore covers the codes and tokens that were
        // handed out on the way.
        List<string?> secrets = [AppKeys.Current.EncryptKey, AppKeys.Current.AppKey, AppKeys.Current.RegisterPassword];
        long firstLive = GoLiveAndLogOut(rig, NetParamsBuilderForUser.Register, secrets);
        long secondLive = GoLiveAndLogOut(rig, NetParamsBuilderForUser.Login, secrets);

        Assert.NotEqual(firstLive, secondLive);
        string log = rig.ReadLog();
        Assert.Contains("VeltoTag:[USER_LOGOUT]", log);
        Assert.Contains("sdkMsg", log);
        string written = log + string.Join('\n', rig.Host.Lines) + File.ReadAllText(rig.Folder.File("preferences.json"));
        // The lookarounds keep a short numeric code from matching inside a longer number: 1234 is
        // not found in 51234567 but is found in code=1234. Escape is needed because a token may
        // hold characters with a meaning in a pattern.
        Assert.All(secrets, secret => Assert.DoesNotMatch($"(?<![0-9]){Regex.Escape(secret!)}(?![0-9])", written));
    }

    [Fact]
    public void A_dropped_socket_keeps_the_avatar_and_a_restarted_server_gets_a_new_live_after_the_retry()
    {
        using var rig = new ClientRig(Samples.File("people/thanks.mkv"));
        AvatarController avatar = rig.GoLive();
        long firstLive = WebSocketConstant.LiveId;
        WebSocketClientUtils transport = WebSocketClientUtils.GetInstance();
        AwaitDriveData(rig);

        rig.Server.Faults.DropSockets();
        rig.Host.RunUntil(() => transport.isAutomaticReconnection);
        rig.Host.RunFor(3);
        // The first sign-in and the one after the drop make two. More than two would never satisfy
        // this wait.
        rig.Host.RunUntil(() => Regex.Count(rig.ReadLog(), "signin success") == 2);
        AwaitDriveData(rig);
        Assert.Same(avatar, rig.Avatar);
        // The client signs in again but does not ask for another live, so the start request has
        // been seen just once and the server still has the first live.
        Assert.Equal((firstLive, 1), (rig.Server.LiveOf(rig.UserId), rig.Server.Faults.Seen("orvelstartxrlive")));

        rig.Host.RunFor(6);
        rig.Server.Stop();
        rig.Host.RunUntil(() => transport.isAutomaticReconnection);
        // Most of the half minute of retries passes here, and Await covers the rest until the
        // notice comes.
        rig.Host.RunFor(29.5);
        EventShowDoubleNoticeDialog lost = rig.Await<EventShowDoubleNoticeDialog>();
        Assert.Equal(("网络断开", "网络已断开，请您检查网络连接", "重试", "退出"), (lost.Title, lost.Notice, lost.ConfirmTx, lost.CancelTx));

        // The server has to be up before the button is pressed, as the press is what makes the
        // client connect anew.
        rig.Server.Restart();
        lost.OnConfirmClick("");
        // In contrast to the dropped socket above, a new live brings a new avatar object, so being
        // ready is not enough: it must also differ from the old one.
        rig.Host.RunUntil(() => rig.Avatar is { IsReady: true } fresh && fresh != avatar);
        AwaitDriveData(rig);
        Assert.NotEqual(firstLive, WebSocketConstant.LiveId);
        Assert.Equal(WebSocketConstant.LiveId, rig.Server.LiveOf(rig.UserId));
    }

    [Fact]
    public void A_live_that_is_started_anew_without_having_been_lost_drives_the_avatar_too_through_the_camera_chosen()
    {
        using var rig = new ClientRig(Samples.File("people/thanks.mkv"));
        // Has to come before GoLive, which then opens the camera added last. With two cameras,
        // SwitchFrontBack goes to the other one.
        FileDevices.AddCamera(Samples.File("people/portrait.png"));
        AvatarController avatar = rig.GoLive();
        AwaitDriveData(rig);
        Assert.Equal("portrait.png", SelectedCamera());
        RtcManager.GetInstance().SwitchFrontBack();
        Assert.Equal("thanks.mkv", SelectedCamera());

        // Ends the live and joins again while the socket is intact. The log check below proves
        // that the recovery after a loss was not what restarted it.
        WsSocketSendManage.SendOrvelStopxrlive();
        WebSocketClientUtils.GetInstance().WsSocketReconnectJoin();
        rig.Host.RunUntil(() => rig.Avatar is { IsReady: true } fresh && fresh != avatar);
        AwaitDriveData(rig);
        Assert.DoesNotContain("ws restoreTask Lose", rig.ReadLog());
        Assert.Equal("thanks.mkv", SelectedCamera());

        static string SelectedCamera()
        {
            // Asks the engine which device it has open, not the client which one it remembers.
            IRtcEngine.Get()!.GetVideoDeviceManager()!.GetDevice(out string name);
            return name;
        }
    }

    [Fact]
    public void A_calibration_gives_pose_tips_and_its_result_is_kept_here_and_on_the_server()
    {
        using var rig = new ClientRig(Samples.File("people/portrait.png"));
        // Before a calibration the avatar has no target face. The last line of the test expects
        // one, so this shows that the calibration made the difference.
        Assert.False(rig.GoLive().GetControllerParams().face.hasTargetFace);
        AwaitDriveData(rig);
        Assert.Empty(rig.Events.OfType<EventGeneralData>());

        RtcRudpHelper.isCalibrationIng = true;
        WsSocketSendManage.SendOrvelStartPrompt(12);
        // Tips arrive as the same event type as the result, so the filter skips them. That some
        // did arrive is checked afterwards from the record.
        EventGeneralData result = rig.Await<EventGeneralData>(data => data.DataType != EventConstants.DYNAMIC_IDENTI_FICATION_TIPS);
        Assert.Equal((EventConstants.CALIBRATION_END_OF, ""), (result.DataType, result.ValueData));
        Assert.Contains(rig.Events, each => each is EventGeneralData { DataType: EventConstants.DYNAMIC_IDENTI_FICATION_TIPS });
        Assert.Equal(UserCalibrationState.StateSuccess, UserManager.GetUserCalibration()!.state);

        // Logging out earlier could cut off what the client still does with the result. The second
        // GoLive then shows that the target face outlives the logout.
        rig.Host.RunUntil(() => rig.Host.Logged("landmark_md5==2==>"));
        UserHelper.Logout();
        rig.AwaitRestart();
        Assert.True(rig.GoLive().GetControllerParams().face.hasTargetFace);
    }

    /// <summary>
    /// One session from the SMS code to the logout. Only the request that enter builds differs,
    /// register or login, so the second run works on the account made by the first.
    /// </summary>
    private static long GoLiveAndLogOut(ClientRig rig, Func<string, string, PostParam> enter, List<string?> secrets)
    {
        // The rig is used for two sessions, and the count of loading dialogs below must cover this
        // one alone.
        rig.Events.Clear();
        using var joins = new JoinCounter();
        UserHelper.GetVerifyCode(ClientRig.Phone, _ => secrets.Add(rig.Server.Sms.LatestCode(ClientRig.Phone)), null);
        rig.Host.RunUntil(() => rig.Tips.LastOrDefault() == "发送验证码成功");
        // The order of additions matters: secrets[^1] is the SMS code here, and the answer added
        // by this line is the token that enter takes next. Nothing may be added in between.
        secrets.Add(rig.Ask<string>(NetParamsBuilderForUser.CheckVerifyCode(ClientRig.Phone, secrets[^1])));
        UserInfo user = rig.Ask<UserInfo>(enter(ClientRig.Phone, secrets[^1]!));
        UserHelper.Login(user, loginMode: 1, _ => OverhearTokens(secrets));

        rig.Await<EventHideLoadAvatarDialog>();
        secrets.AddRange(user.token, UserManager.GetUserInfo()!.token);
        long liveId = rig.Server.LiveOf(user.user_id);
        Assert.Equal((liveId, $"live{liveId}"), (WebSocketConstant.LiveId, UserHelper.GetUserAvatarName()));
        Assert.Equal([SceneJump.JumpToMain, SceneJump.JumpToCamera], rig.Jumps);
        Assert.Single(rig.Events.OfType<EventShowLoadAvatarDialog>());
        rig.Host.RunUntil(() => joins.Count > 0, realSeconds: 120);
        AwaitRaisedHand(rig);
        Assert.True(Permissions.Has(Permissions.WriteStorage));
        Assert.NotNull(VeltoDriveManager.GetBackgroundInfo());
        AwaitUploadedLog(rig, liveId);
        // These keys are written while live. LoginMode is awaited only after the logout, under the
        // same live id.
        AwaitAnalytics(rig, user.user_id, liveId, "CharacterModel", "RudpSummary", "AddInputSummary", "EndToEnd");

        UserHelper.Logout();
        rig.AwaitRestart();
        Assert.Null(UserManager.GetUserInfo());
        rig.Host.RunUntil(() => rig.Server.LiveOf(user.user_id) == 0);
        AwaitAnalytics(rig, user.user_id, liveId, "LoginMode");
        return liveId;
    }

    /// <summary>
    /// Listens in on the socket to collect tokens, then passes the message to the client's own
    /// handler so that the session goes on as usual. Messages without a response or data give two
    /// nulls, which OfType drops.
    /// </summary>
    private static void OverhearTokens(List<string?> secrets) => WebSocketClientUtils.GetInstance().AddMessageListener(message =>
    {
        ReceivedWsDataBean? data = Json.Read<ReceivedWsBean>(Encoding.UTF8.GetString(message))?.response?.data;
        secrets.AddRange(((string?[])[data?.rportToken, data?.rtcToken]).OfType<string>());
        WebsocketHelper.OnWebSocketMsg(message);
    });

    private static void AwaitDriveData(ClientRig rig)
    {
        // Counts from the present value: at 240 it waits for 250. Frames from before a dropped
        // socket therefore cannot satisfy the wait.
        int wanted = rig.Avatar!.Statistics.Counts.RecvKeyFrameCount + 10;
        rig.Host.RunUntil(() => rig.Avatar.Statistics.Counts.RecvKeyFrameCount >= wanted);
    }

    // The person in the clip lifts a hand from their side to their chin, again and again.
    private static void AwaitRaisedHand(ClientRig rig)
    {
        Animator body = rig.Avatar!.Model!.Get<Animator>()!;
        float Height(HumanoidBone bone) => body.GetBone(bone)!.Position.Y;
        float HigherHand() => Math.Max(Height(HumanoidBone.LeftHand), Height(HumanoidBone.RightHand));
        AwaitDriveData(rig);
        // Low first, then high: a hand stuck in either place fails one of the two waits, so
        // passing needs a real movement.
        rig.Host.RunUntil(() => HigherHand() < Height(HumanoidBone.Spine));
        rig.Host.RunUntil(() => HigherHand() > Height(HumanoidBone.Chest));
    }

    private static void AwaitUploadedLog(ClientRig rig, long liveId)
    {
        string folder = rig.Server.Folders.Logs(rig.UserId);
        // Read before the push, so that the client's answer is seen as an increase even when an
        // earlier session has already answered.
        int answered = rig.Server.Faults.Seen("orvellogreport");
        rig.Server.Faults.Push(rig.UserId, "orvellogreport", new { taskId = 77 });
        rig.Host.RunUntil(() => LinesOf(Path.Combine(folder, "index.jsonl")).Any(line => line.Contains($"\"liveId\":\"{liveId}\"")));
        rig.Host.RunUntil(() => rig.Server.Faults.Seen("orvellogreport") > answered);

        using ZipArchive upload = ZipFile.OpenRead(Directory.GetFiles(folder, "*.zip").MaxBy(File.GetLastWriteTimeUtc)!);
        // The user's folder still holds the first session's zip during the second, hence the
        // choice of the newest file and the search for this live's id.
        Assert.Contains(upload.Entries, file => new StreamReader(file.Open()).ReadToEnd().Contains($"StartLive Success{liveId}"));
    }

    private static void AwaitAnalytics(ClientRig rig, int userId, long liveId, params string[] keys)
    {
        // Gives the client time to send what it has gathered. Each key may stand on a line of its
        // own, but that line must carry the live id too; the comma after the id keeps 12 from
        // matching 123.
        rig.Host.RunFor(10);
        rig.Host.RunUntil(() => keys.All(key => LinesOf(rig.Server.Folders.Analytics(userId))
            .Any(line => line.Contains($"\"key\":\"{key}\"") && line.Contains($"\"Liveid\":{liveId},"))));
    }

    /// <summary>
    /// A file that is not there yet counts as empty, so the waits can poll for it.
    /// </summary>
    private static string[] LinesOf(string file) => File.Exists(file) ? File.ReadAllLines(file) : [];

    /// <summary>
    /// Counts the join handler's log lines from its making on. The join's tip can be replaced within the frame by another tip before
    /// the rig reads it, and the first live's line is still in the host's record during the second.
    /// </summary>
    private sealed class JoinCounter : IDisposable
    {
        private int _count;

        public JoinCounter() => Log.Written += Heard;

        /// <summary>
        /// Log lines may be written on other threads than the test's, so the count is raised with
        /// Interlocked and read with Volatile.
        /// </summary>
        public int Count => Volatile.Read(ref _count);

        public void Dispose() => Log.Written -= Heard;

        private void Heard(LogLevel level, string text)
        {
            if (text.Contains("onJoinChannelSuccess", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref _count);
            }
        }
    }
}
