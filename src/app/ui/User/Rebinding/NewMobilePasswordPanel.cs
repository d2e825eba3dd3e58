using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Checks the code that was sent to the new number, and moves the account there.</summary>
public sealed class NewMobilePasswordPanel(string phone) : RebindingStep(AllAddressPanels.NEW_MOBILE_PASSWORD_PANEL, FormWiring.CodeLength)
{
    private static readonly string[] StepsFromLast =
    [
        AllAddressPanels.NEW_MOBILE_PASSWORD_PANEL, AllAddressPanels.NEW_MOBILE_PHONE_PANEL,
        AllAddressPanels.OLD_MOBILE_PASSWORD_PANEL, AllAddressPanels.OLD_MOBILE_PHONE_PANEL,
    ];

    public override void OnCreate()
    {
        base.OnCreate();
        GetText("TextNewPhone").Text = FormParts.CodeSentTo + phone;
    }

    protected override void Complete(string code) => CheckCode(phone, code, SwitchPhones);

    [Template(AllAddressPanels.NEW_MOBILE_PASSWORD_PANEL)]
    private static SceneObject Build() => CodePage(4, "TextNewPhone", "完成");

    private static void Switched(ApiObjResponse<UserInfo> reply)
    {
        if (reply.data is null)
        {
            Unreadable();
            return;
        }

        UserManager.SaveUserInfo(reply.data);
        PanelManager.ShowTip("修改成功");
        if (PanelManager.Pages.OfType<RebindingStep>().Any())
        {
            Array.ForEach(StepsFromLast, PanelManager.PopPanel);
            PanelManager.PushPanel(new UserSettingPanel());
        }
    }

    private static void Failed(string reason) => PanelManager.ShowTip("绑定失败：" + reason);

    private static void Unreadable() => PanelManager.ShowTip(ServerCall.UnreadableText);

    private void SwitchPhones(string token)
    {
        if (UserManager.GetUserInfo() is { } user)
        {
            PostParam request = NetParamsBuilderForUser.SwitchPhones(user.user_id, phone, token);
            ServerCall.Post<ApiObjResponse<UserInfo>>(request, Switched, Failed, Failed, Unreadable);
        }
    }
}
