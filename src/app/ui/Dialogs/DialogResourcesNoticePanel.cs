using Velto.Ui;

namespace IOS;

/// <summary>Tells that the server has no room for the live, and logs out.</summary>
public sealed class DialogResourcesNoticePanel() : BasePanel(AllAddressPanels.DIALOG_RESOURCES_NOTICE_PANEL)
{
    public override void OnCreate() => GetButton("BtnExperience").Clicked += Session.LogOut;

    [Template(AllAddressPanels.DIALOG_RESOURCES_NOTICE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Warning, out SceneObject card, "通知", "当前直播资源紧张，请稍后重新登录");
        card.AddPrimaryButton("BtnExperience", "知道了");
        return page;
    }
}
