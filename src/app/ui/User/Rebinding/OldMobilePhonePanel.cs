using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Has the user type the present number. It stands in the settings page's place, and brings that back.</summary>
public sealed class OldMobilePhonePanel() : RebindingStep(AllAddressPanels.OLD_MOBILE_PHONE_PANEL, FormWiring.PhoneLength)
{
    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnBack").RemoveListeners();
        GetButton("BtnBack").Clicked += () => this.ReplaceWith(new UserSettingPanel());
    }

    protected override void Complete(string phone)
    {
        if (phone == AccountPhone)
        {
            UserHelper.GetVerifyCode(phone, _ => GoOnTo(new OldMobilePasswordPanel(phone)), null);
        }
        else
        {
            PanelManager.ShowTip("当前手机号码输入错误，请检查后确认");
        }
    }

    [Template(AllAddressPanels.OLD_MOBILE_PHONE_PANEL)]
    private static SceneObject Build() => NumberPage(1, "验证当前手机号", "为了账号安全，请先验证现在绑定的号码", "请输入当前手机号");
}
