using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>The last question before the account is deleted.</summary>
/// <param name="token">The server's proof that the phone number was checked.</param>
public sealed class CancelConfirmPanel(string token) : BaseTitleBarPanel(AllAddressPanels.CANCEL_CONFIRM_PANEL)
{
    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnCancel").Clicked += () => PanelManager.Close(this);
        GetButton("BtnConfirm").Clicked += CancelAccount;
    }

    [Template(AllAddressPanels.CANCEL_CONFIRM_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Verdict("确认注销", Icons.Trash, "确定要注销账号吗？", "账号和其中的全部数据将被永久删除", out SceneObject body);
        body.AddPrimaryButton("BtnCancel", "再想想");
        body.AddButton("BtnConfirm", "确认注销", Palette.Danger);
        return page;
    }

    private void CancelAccount()
    {
        if (UserManager.GetUserInfo() is { } user)
        {
            PostParam request = NetParamsBuilderForUser.LoginCancellation(user.user_id, user.phone, token);
            ServerCall.Post<ApiStringResponse>(request, _ => Session.LogOut(), PanelManager.ShowTip);
        }
    }
}
