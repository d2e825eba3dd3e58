using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;

namespace Velto.HostClint.Common;

// The login chain: foundation configuration, cloud configuration, token, websocket.
public sealed partial class UserHelper
{
    private const string LoginTag = "USER_LOGIN";

    private bool _isLoggingIn;
    private bool _toldOfSilence;

    /// <summary>
    /// Takes a user from their record to an open websocket. A refusal on the way logs out; a request that gets no answer keeps the
    /// user signed in and offers to try again, as a lost connection does. Ignored while a login runs.
    /// </summary>
    /// <param name="loginMode">For analytics: 1 for an existing account, 2 right after a registration.</param>
    public static void Login(UserInfo info, int loginMode, OnSuccess<string>? reSuccess = null, OnError<string>? reError = null)
    {
        if (GetInstance()._isLoggingIn)
        {
            return;
        }

        GetInstance()._isLoggingIn = true;
        UserManager.SaveUserInfo(info);
        XjLogHelper.GetInstance().SetCommonAttrs(info.user_id, ClientConstants.versionCodeName, $"{ClientConstants.PLATFORM_TYPE}");
        CrashReportHelper.InitCrashReport($"{info.user_id}");
        RequestUserFoundationConfig(RefreshUserConfig);
        RequestUserModuleConfig();

        void RefreshUserConfig() => RequestUserConfig(
            () => GetUserToken(Succeed, Refused, Unanswered),
            error => Refused("UpdateUserConfig:" + error),
            error => Unanswered("UpdateUserConfig:" + error));

        void Succeed(string result)
        {
            LoginSuccess(loginMode);
            reSuccess?.Invoke(result);
        }

        void Refused(string error)
        {
            Log.Guard(() => reError?.Invoke(error));
            LoginFail(error, loginMode);
            Logout();
        }

        void Unanswered(string error)
        {
            Log.Guard(() => reError?.Invoke(error));
            LoginUnanswered(error, loginMode);
            WebsocketHelper.ShowNetworkErrorDialog(() => Login(UserManager.GetUserInfo() ?? info, loginMode, reSuccess, reError));
        }
    }

    /// <summary>Fetches the user's record with a fresh token, and saves it.</summary>
    /// <param name="onError">A refusal by the server, or any failure when <paramref name="onUnanswered"/> is null.</param>
    /// <param name="onUnanswered">No answer came, or none that the server would send: the sign-in may still be good.</param>
    public static void GetUserToken(OnSuccess<string>? onSuccess, OnError<string>? onError, OnError<string>? onUnanswered = null)
    {
        onUnanswered ??= onError;
        PostAsUser(NetParamsBuilderForUser.GetUserToken, Replied, Failed);

        void Replied(string body)
        {
            ClientLog.Write("GetUserToken success " + ClientLog.WithoutSecrets(body));
            if (ServerRequests.DataOf<UserInfo>(body) is { token.Length: > 0 } user)
            {
                UserManager.SaveUserInfo(user);
                onSuccess?.Invoke("");
            }
            else
            {
                (ServerRequests.IsRefusal(body) ? onError : onUnanswered)?.Invoke("用户信息错误");
            }
        }

        void Failed(string error)
        {
            ClientLog.Write("GetUserToken error");
            onUnanswered?.Invoke(error);
        }
    }

    /// <summary>Applies the render frame rate and the anti-aliasing of the stored foundation configuration.</summary>
    public static void SetAppConfig()
    {
        if (UserManager.GetUserConfigForFoundation() is { } config)
        {
            Application.TargetFrameRate = config.target_render_frame_rate_mobile;
            RendaxSettingConfig.SetAntiAliasing(config.anti_aliasing_mobile);
            ClientLog.Write("INIT_APP_CONFIG", $"init app config:FPS:{Application.TargetFrameRate},MSAA:{config.anti_aliasing_mobile}");
        }
    }

    /// <summary>The app can run on its defaults, so the chain goes on whatever the outcome.</summary>
    private static void RequestUserFoundationConfig(Action next)
    {
        PostAsUser(NetParamsBuilderForUser.GetUserFoundationConfig, Replied, Failed);

        void Replied(string body)
        {
            if (ServerRequests.DataOf<UserConfigForFoundation>(body) is { } config)
            {
                RtcManager.GetInstance().SetResolution(DataCacheHelper.GetInt("collection_resolution", 1));
                RtcManager.GetInstance().SetFrameRate(config.frame_rate);
                UserManager.SaveUserConfigForFoundation(config);
                SetAppConfig();

                // This ends the countdowns of the login screens.
                ApplicationRuntime.GetContext().StopAllRoutines();
            }

            next();
        }

        void Failed(string error)
        {
            ClientLog.Write($"error UserFoundationConfig user_id={UserId}");
            next();
        }
    }

    private static void RequestUserConfig(Action next, Action<string> refused, Action<string> unanswered)
    {
        PostAsUser(NetParamsBuilderForUser.GetUserConfig, Replied, Failed);

        void Replied(string body)
        {
            ClientLog.Write("RequestUserConfig success" + ClientLog.WithoutSecrets(body));
            if (ServerRequests.DataOf<UserConfigForScene>(body) is { } scene)
            {
                UserManager.SaveUserAvatarInfo(AvatarChosenIn(scene));
                UserManager.SaveUserConfigForScene(scene);
                next();
            }
            else if (ServerRequests.IsRefusal(body))
            {
                PanelManager.ShowTip(ServerRequests.ReasonOf(body));
                refused(ServerRequests.ReasonOf(body));
            }
            else
            {
                unanswered(ServerRequests.Unreadable);
            }
        }

        void Failed(string error)
        {
            ClientLog.Write("RequestUserConfig error");
            unanswered(error);
        }
    }

    private static UserAvatarInfo AvatarChosenIn(UserConfigForScene scene) => new()
    {
        type = scene.character_type,
        id = scene.virtual_id,
        character_sex = scene.character_sex,
        source = scene.source,
        start_color = scene.start_color,
        end_color = scene.end_color,
        materials_name = scene.materials_name,
        character_config = scene.character_config,
        character_address = scene.character_address,
        ch_file_list = scene.character_type == ClientConstants.SCENE_VRM_MODE ? scene.glb_dow_url : null,
    };

    private static void LoginSuccess(int loginMode)
    {
        (GetInstance()._isLoggingIn, GetInstance()._toldOfSilence) = (false, false);
        WebsocketHelper.StartListen();
        WebSocketClientUtils.GetInstance().StartSocket(WebUrlAddress.WS_URL);
        PanelManager.PopAll();
        ClientLog.Write(LoginTag, "success");
        ReportLogin(loginMode, BurialPointStateCode.LOGIN_STATE_SUCCESS);
    }

    private static void LoginFail(string error, int loginMode)
    {
        PanelManager.ShowTip(error);
        ClientLog.Write(LoginTag, error);
        ReportLogin(loginMode, BurialPointStateCode.LOGIN_STATE_FAIL);
    }

    /// <summary>Says once, until a login gets through, that the server is silent; a retry that fails alike says nothing new.</summary>
    private static void LoginUnanswered(string error, int loginMode)
    {
        UserHelper helper = GetInstance();
        helper._isLoggingIn = false;
        ClientLog.Write(LoginTag, error);
        ReportLogin(loginMode, BurialPointStateCode.LOGIN_STATE_FAIL);
        if (!helper._toldOfSilence)
        {
            helper._toldOfSilence = true;
            string server = WebUrlAddress.BASE_URL.TrimEnd('/');
            Log.Notice($"The server at {server} does not answer, so you stay signed in; choose 重试 once it is back.");
        }
    }
}
