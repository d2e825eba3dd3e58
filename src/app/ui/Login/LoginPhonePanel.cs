using HostClient;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Asks for the phone number and the user's agreement, and has a code sent.</summary>
public sealed class LoginPhonePanel() : BaseLoginPhonePanel(AllAddressPanels.PHONE_LOGIN_PANEL)
{
    private const long SecondsBetweenCodes = 5;

    private InputField InpPhoneNum = null!;
    private Toggle TogReadMe = null!;

    // Unix seconds of the last request for a code.
    private long dateTime;

    public override void OnCreate()
    {
        base.OnCreate();
        TogReadMe = GetToggle("TogReadMe");
        InpPhoneNum = this.AskForDigits(FormWiring.PhoneLength, "InpPhoneNum", "BtnGetCode");
        this.OfferKeyboard(InpPhoneNum);
        GetButton("BtnGetCode").Clicked += GetCode;
        GetButton("BtnUserProto").Clicked += CommonUIHelper.OpenAgreement;
        GetButton("BtnPrivacy").Clicked += CommonUIHelper.OpenPrivacyPolicy;
    }

    public override void OnExit()
    {
        base.OnExit();

        // The back key closes pages even under a dialog.
        DialogManager.Existing?.DismissDialogAgreeProtocolPanel();
    }

    [Template(AllAddressPanels.PHONE_LOGIN_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Page("", Icons.Phone, "手机号登录", "Note", "未注册的手机号验证后将自动创建账号", out SceneObject body);
        body.AddPhoneField("InpPhoneNum", textName: "t_phone").AddKeyboardButton();
        body.AddText("TxtLog", "", TextKind.Error);
        body.AddGap(0);
        body.AddPrimaryButton("BtnGetCode", "获取验证码");
        SceneObject consent = body.AddRow("Consent", 0, Alignment.Center);
        consent.AddCheck("TogReadMe", "我已阅读并同意");
        consent.AddLink("BtnUserProto", "《用户协议》");
        consent.AddText("And", "和", TextKind.Caption);
        consent.AddLink("BtnPrivacy", "《隐私政策》");
        return page.Signed();
    }

    private void GetCode()
    {
        (string number, long clickTime) = (InpPhoneNum.Text, TimeUtils.GetTimeStampSeconds());
        if (!VerifyUtils.VerifyPhoneNum(number))
        {
            PanelManager.ShowTip("请输入正确的手机号码");
        }
        else if (TogReadMe.IsOn)
        {
            SendMsg(number, clickTime);
        }
        else
        {
            DialogManager.GetInstance().ShowDialogAgreeProtocolPanel(Agree, null);
        }

        void Agree()
        {
            TogReadMe.IsOn = true;
            SendMsg(number, clickTime);
        }
    }

    private void SendMsg(string number, long clickTime)
    {
        if (clickTime - dateTime > SecondsBetweenCodes)
        {
            (dateTime, phone) = (TimeUtils.GetTimeStampSeconds(), number);
            getVerifyCode(phone, isfirst: true);
        }
    }
}
