using HostClient;
using Velto.Ui;

namespace IOS;

/// <summary>Asks for the SMS code, and offers another after a minute.</summary>
public sealed class LoginCodePanel : BaseLoginPhonePanel
{
    private InputField InpCodeNumber = null!;
    private Countdown _resendWait = null!;

    public LoginCodePanel(string number)
        : base(AllAddressPanels.LOGIN_CODE_PANEL) => phone = number;

    public override void OnCreate()
    {
        base.OnCreate();
        GetText("TPhone").Text = FormParts.CodeSentTo + phone;
        InpCodeNumber = this.AskForDigits(FormWiring.CodeLength, "InpCodeNumber", "BtnGetCode");
        this.OfferKeyboard(InpCodeNumber);
        GetButton("BtnGetCode").Clicked += Confirm;
        GetButton("BtnResent").Clicked += ResendVerifyCode;
        _resendWait = Countdown.ForResend(this, "重新获取");
        _resendWait.Start();
    }

    public override void OnExit()
    {
        base.OnExit();
        _resendWait.Stop();
    }

    [Template(AllAddressPanels.LOGIN_CODE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Page("", Icons.Chat, "输入验证码", "TPhone", FormParts.CodeSentTo, out SceneObject body);
        SceneObject field = body.AddCodeField("InpCodeNumber");
        field.AddKeyboardButton();
        field.AddResendLink();
        body.AddText("TxtLog", "", TextKind.Error);
        body.AddGap(0);
        body.AddPrimaryButton("BtnGetCode", "登录");
        body.AddInboxHint();
        return page.Signed();
    }

    private void Confirm()
    {
        if (NetworkStatusUtils.IsMobileNetworkAvailable())
        {
            CheckVerifyCode(InpCodeNumber.Text);
        }
        else
        {
            PanelManager.ShowTip("请检查您的网络连接");
        }
    }

    private void ResendVerifyCode()
    {
        if (!_resendWait.IsRunning)
        {
            getVerifyCode(phone, isfirst: false);
            _resendWait.Start();
        }
    }
}
