using System.Collections;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;

namespace Velto.HostClint.Common;

// From the sign-in to a running live.
public sealed partial class WebsocketHelper
{
    /// <summary>The setting that is 0 until the notice about the camera and the microphone has been answered.</summary>
    public const string PermissionNoticeKey = "startOnt";

    private const int InvalidToken = 1002;
    private const int LiveWithNotice = 1011;
    private const int ExpiredToken = 1015;
    private const int MostRefusalsInARow = 3;

    // What a sign-in reply says about the live that the app named.
    private const int LiveStillRuns = 1;
    private const int LiveWasLost = 2;

    // Kept by the component rather than statically: the one reload, at logout, drops a waiting reply anyway.
    private ReceivedWsBean? _receivedWsBean;

    /// <summary>Whether the last start-live reply still waits for the camera permission and the channel join.</summary>
    private bool isCam;

    private int _refusalsInARow;

    public static IEnumerator StartScene()
    {
        yield return Wait.Seconds(5);
        DataCacheHelper.SaveInt(PermissionNoticeKey, 1);
        UserHelper.ApplyPermission(isMicrophone: true);
    }

    internal void DropWaitingLive() => isCam = false;

    protected override void OnFrame()
    {
        if (!Permissions.Has(Permissions.Camera) || !isCam || _receivedWsBean is not { } reply)
        {
            return;
        }

        isCam = false;
        RtcRudpHelper.StartLive(reply);
        UserHelper.InitUserAvatar();
        VeltoDriveManager.InitBgCacheData(UserHelper.UserId, UserManager.GetUserConfigForScene()?.virtual_bg);
        UserHelper.ApplyPermission2();
    }

    private static void SignIn()
    {
        if (UserManager.GetUserInfo() is { } user)
        {
            WsSocketSendManage.SendOrvelSignin(user.user_id, user.token, WebSocketConstant.LiveId);
        }
    }

    private static void StartLive()
    {
        UserConfigForScene? scene = UserManager.GetUserConfigForScene();
        int debugMode = UserManager.GetUserConfigForFoundation()?.veltoai_drive_debug_mode ?? 0;
        WsSocketSendManage.SendOrvelStartxrlive(scene?.face_landmark_url, scene?.land_mark_md5, debugMode);
    }

    private static void AddAlgorithmVersionRecord(string? version)
    {
        ClientLog.Write("AlgorithmVersion=" + version);
        ServerRequests.Post(
            NetParamsBuilderForSettings.AddAlgorithmVersionRecord(UserHelper.UserId, version),
            body => ClientLog.Write("AddAlgorithmVersionRecordFailure==1=" + body),
            _ => ClientLog.Write("AddAlgorithmVersionRecordFailure"));
    }

    private void SignInSuccess(ReceivedWsDataBean data)
    {
        _refusalsInARow = 0;
        ClientLog.Write("Websocket => signin success");
        switch (data.restoreTask)
        {
            case LiveStillRuns:
                BurialPointManager.GetInstance.SetUserInfoAttribute(data.rportToken, data.reportUserId);
                return;
            case LiveWasLost:
                ClientLog.Write("ws restoreTask Lose");
                VeltoCommunicationManager.StopRtc(isReconnection: true);
                break;
            default:
                BurialPointManager.GetInstance.Start(data.reportAppId, data.rportToken, data.reportUserId);
                break;
        }

        StartLive();
    }

    private void SignInFail(int code)
    {
        ClientLog.Write($"Websocket => signin err code{code}");
        if (++_refusalsInARow < MostRefusalsInARow)
        {
            UserHelper.GetUserToken(_ => SignIn(), _ => UserHelper.Logout(), _ => RefreshUnanswered());
        }
        else
        {
            UserHelper.Logout();
        }
    }

    /// <summary>A refresh that got no answer says nothing of the account, so the refusals before it stop counting.</summary>
    private void RefreshUnanswered()
    {
        _refusalsInARow = 0;
        ShowNetworkErrorDialog(Transport.WsSocketReconnectJoin);
    }

    private void StartLiveSuccess(ReceivedWsBean reply, ReceivedWsResponseBean response, ReceivedWsDataBean data)
    {
        ClientLog.Write($"Websocket=> StartLive Success{data.liveId}");
        WebSocketConstant.LiveId = data.liveId;
        AddAlgorithmVersionRecord(data.aiLibVersion);
        if (response.code == LiveWithNotice)
        {
            ClientLog.Write(TAG, "StartLiveSuccess code 1011 ，" + response.codeMsg);
            PanelManager.ShowTip(response.codeMsg);
        }

        (_receivedWsBean, isCam) = (reply, true);
        EventBus.Distribution(new EventSceneJump(SceneJump.JumpToMain));
        if (DataCacheHelper.GetInt(PermissionNoticeKey, 0) == 0)
        {
            EventBus.Distribution(new EventSceneJump(SceneJump.JumpToCamera));
        }
    }
}
