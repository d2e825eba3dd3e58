using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Asks for the new number.</summary>
public sealed class NewMobilePhonePanel() : RebindingStep(AllAddressPanels.NEW_MOBILE_PHONE_PANEL, FormWiring.PhoneLength)
{
    protected override void Complete(string phone)
    {
        if (!VerifyUtils.VerifyPhoneNum(phone))
        {
            PanelManager.ShowTip("手机号格式有误，请检查后确认");
        }
        else if (phone == AccountPhone)
        {
            PanelManager.ShowTip("输入手机号与旧手机号码一致，请检查后确认");
        }
        else
        {
            UserHelper.GetVerifyCode(phone, _ => GoOnTo(new NewMobilePasswordPanel(phone)), null);
        }
    }

    [Template(AllAddressPanels.NEW_MOBILE_PHONE_PANEL)]
    private static SceneObject Build() => NumberPage(3, "绑定新手机号", "更换后，请使用新的号码登录", "请输入新手机号");
}
