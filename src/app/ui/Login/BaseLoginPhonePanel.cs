using IOS;
using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace HostClient;

/// <summary>The requests that lead from a phone number to a login: send a code, check it, then register or log in.</summary>
public abstract class BaseLoginPhonePanel(string path) : BasePanel(path)
{
    private const string NotRegistered = "0";
    private const string Registered = "1";

    private Label _errorLine = null!;

    protected string phone { get; set; } = "";

    public override void OnCreate()
    {
        GetButton("BtnBack").Clicked += () => PanelManager.Close(this);
        _errorLine = GetText("TxtLog");
        HideError();
    }

    public override void OnExit()
    {
        base.OnExit();
        FormWiring.StopKeyboard();
    }

    /// <param name="isfirst">Whether the code page is still to be opened.</param>
    protected void getVerifyCode(string number, bool isfirst)
    {
        HideError();
        ServerCall.PostOrTell<ApiStringResponse>(NetParamsBuilderForUser.GetVerifyCode(number), Sent, ShowError);

        void Sent(ApiStringResponse reply)
        {
            DebugTool.Log($"getVerifyCode status={reply.status} message={reply.message}", true);
            PanelManager.ShowTip("验证码发送成功");
            if (isfirst && this.IsOpen && !PanelManager.Pages.OfType<LoginCodePanel>().Any())
            {
                PanelManager.PushPanel(new LoginCodePanel(number));
            }
        }
    }

    /// <summary>Runs the rest of the way under a loading page, which it closes again if a step fails.</summary>
    protected void CheckVerifyCode(string verifyCode)
    {
        HideError();
        var loading = new DialogLoadingPanel();
        ServerCall.Post<ApiStringResponse>(
            NetParamsBuilderForUser.CheckVerifyCode(phone, verifyCode),
            reply => CheckUserRegister(reply.data ?? "", loading),
            Refused, Failed, () => Refused(ServerCall.UnreadableText));
        PanelManager.PushPanel(loading);

        void Failed(string error)
        {
            ShowError(error);
            PanelManager.Close(loading);
        }

        void Refused(string message)
        {
            PanelManager.ShowTip(message);
            Failed(message);
        }
    }

    protected void HideError() => _errorLine.Owner.SetActive(false);

    private static void GiveUp(string reason, BasePanel loading)
    {
        DebugTool.Log(reason, true);
        PanelManager.ShowTip(reason);
        PanelManager.Close(loading);
    }

    private static void RequestUser(PostParam request, BasePanel loading, Action<UserInfo> received) =>
        ServerCall.PostForUser(request, received, reason => GiveUp(reason, loading));

    private void CheckUserRegister(string token, BasePanel loading)
    {
        PostParam request = NetParamsBuilderForUser.CheckRegister("phone", phone);
        ServerCall.PostOrTell<ApiStringResponse>(request, Branch, reason => GiveUp(reason, loading));

        void Branch(ApiStringResponse reply)
        {
            switch (reply.data)
            {
                case NotRegistered:
                    UserRegister(token, loading);
                    break;
                case Registered:
                    phoneUserLogin(token, loading);
                    break;
                default:
                    GiveUp(ServerCall.UnreadableText, loading);
                    break;
            }
        }
    }

    // The login chain closes every page itself, whether it succeeds or fails.
    private void UserRegister(string token, BasePanel loading) => RequestUser(
        NetParamsBuilderForUser.Register(phone, token), loading,
        user => UserHelper.Login(
            user, BurialPoinKeyConstant.TYPE_REGIST, _ => ScreenSizeUtils.GetInstance().SetFullScreenSizePortrait(720, 1280), null));

    private void phoneUserLogin(string token, BasePanel loading) => RequestUser(
        NetParamsBuilderForUser.Login(phone, token), loading,
        user => UserHelper.Login(user, BurialPoinKeyConstant.TYPE_LOGIN, _ => ScreenSizeUtils.ApplyUserResolution(), null));

    private void ShowError(string error)
    {
        if (this.IsOpen)
        {
            _errorLine.Text = error switch { "0" => "请求超时，请重试", "404" => "请求失败，请重试", _ => error };
            _errorLine.Owner.SetActive(true);
        }
    }
}
