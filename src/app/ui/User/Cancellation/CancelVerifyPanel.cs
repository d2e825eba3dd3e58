using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Has the user prove the account's phone number before the cancellation.</summary>
public sealed class CancelVerifyPanel() : BaseTitleBarPanel(AllAddressPanels.CANCEL_VERIFY_PANEL)
{
    private readonly string _phone = UserManager.GetUserInfo()?.phone ?? "";
    private Countdown _resendWait = null!;

    public override void OnCreate()
    {
        base.OnCreate();
        GetText("TxtPhoneNum").Text = FormParts.CodeSentTo + _phone;
        InputField code = this.AskForDigits(FormWiring.CodeLength, "InpCodeNumber", "BtnNext");
        GetButton("BtnNext").Clicked += () => CheckCode(code.Text);
        GetButton("BtnResent").Clicked += SendCode;
        _resendWait = Countdown.ForResend(this, "重新获取验证码");
        SendCode();
    }

    public override void OnExit()
    {
        base.OnExit();
        _resendWait.Stop();
    }

    [Template(AllAddressPanels.CANCEL_VERIFY_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Page("账号验证", Icons.Shield, "验证你的身份", "TxtPhoneNum", FormParts.CodeSentTo, out SceneObject body);
        body.AddCodeField("InpCodeNumber").AddResendLink();
        body.AddGap(0);
        body.AddPrimaryButton("BtnNext", "下一步");
        body.AddInboxHint();
        return page;
    }

    private void SendCode()
    {
        if (!_resendWait.IsRunning)
        {
            PostParam request = NetParamsBuilderForUser.GetVerifyCode(_phone);
            ServerCall.Post<ApiStringResponse>(request, _ => PanelManager.ShowTip("发送成功"), PanelManager.ShowTip);
            _resendWait.Start();
        }
    }

    private void CheckCode(string code) => ServerCall.Post<ApiStringResponse>(
        NetParamsBuilderForUser.CheckVerifyCode(_phone, code),
        reply => this.ReplaceWith(new CancelConfirmPanel(reply.data ?? "")),
        PanelManager.ShowTip);
}
