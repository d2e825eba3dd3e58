using System.Collections;
using Velto.Business.User;
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Logs the user in and out, sends their changes to the server, and sets up their avatar. Main thread only.</summary>
public sealed partial class UserHelper : BaseSingleton<UserHelper>
{
    public const string Tag = "UserManager";

    private Routine? _reload;

    public delegate void OnSuccess<in T>(T result);

    public delegate void OnError<in T>(T error);

    /// <summary>0 while nobody is signed in.</summary>
    internal static int UserId => UserManager.GetUserInfo()?.user_id ?? 0;

    /// <summary>Ends the live, forgets the user, and loads the main scene afresh so that the app starts over.</summary>
    public static void Logout()
    {
        PushFlowHelper.GetInstance().EndSession();
        ReportLogin(BurialPoinKeyConstant.TYPE_LOGOUT, BurialPointStateCode.LOGINOUT_STATE_SUCCESS);
        WsSocketSendManage.SendOrvelStopxrlive();
        EventBus.Distribution(new EventSceneJump(SceneJump.Logout));
        UserManager.ClearUser();
        PanelManager.Clear();
        UserHelper helper = GetInstance();
        helper.ClearConfiguration(isReconnection: false);
        if (helper._reload is not { IsDone: false })
        {
            helper._reload = ApplicationRuntime.GetContext().StartRoutine(ReloadClientScene());
        }

        Resources.ReleaseUnused();
        BurialPointManager.GetInstance.Stop();
        ClientLog.Write("USER_LOGOUT", "user logout success!");
    }

    /// <summary>Asks for the camera, and on Android for the microphone too. The answers come in a later frame.</summary>
    public static void ApplyPermission(bool isMicrophone) =>
        RequestPermissions(isMicrophone ? [Permissions.Camera, Permissions.Microphone] : [Permissions.Camera]);

    /// <summary>Asks for storage on Android.</summary>
    public static void ApplyPermission2() => RequestPermissions([Permissions.ReadStorage, Permissions.WriteStorage]);

    private static void RequestPermissions(string[] onAndroid)
    {
        if (Application.Platform == DevicePlatform.Android)
        {
            Permissions.Request(onAndroid);
        }
        else if (!Permissions.Has(Permissions.Camera))
        {
            Permissions.Request(Permissions.Camera);
        }
    }

    private static IEnumerator ReloadClientScene()
    {
        SceneOperation load = Scenes.LoadAsync(BaseClientRunner.MainScene);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f)
            {
                load.AllowActivation = true;
                yield return Wait.Seconds(2);
            }

            yield return null;
        }
    }

    /// <summary>Posts for the signed-in user. An outcome after their logout is dropped, lest it bring their records back.</summary>
    private static void PostAsUser(Func<int, PostParam> build, Action<string> replied, Action<string>? failed)
    {
        int userId = UserId;
        ServerRequests.Post(build(userId), WhileSignedIn(replied), WhileSignedIn(failed));

        Action<string> WhileSignedIn(Action<string>? callback) => text => (UserId == userId ? callback : null)?.Invoke(text);
    }

    private static void ReportLogin(int loginMode, int state) =>
        BurialPointManager.GetInstance.AddPointReport(
            BurialPoinKeyConstant.LOGIN_MODE, BurialPointAssembler.LoginModeAssembler(loginMode, state));

    private void ClearConfiguration(bool isReconnection)
    {
        WebSocketClientUtils.GetInstance().StopSocket();
        (ClientConstants.channel, _avatarName, _isLoggingIn) = ("", null, false);
        WebsocketHelper.Existing?.DropWaitingLive();
        VeltoCommunicationManager.StopRtc(isReconnection);
    }
}
