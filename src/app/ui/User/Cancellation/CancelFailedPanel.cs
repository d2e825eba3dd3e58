using Velto.Ui;

namespace IOS;

/// <summary>Tells that the account could not be cancelled.</summary>
public sealed class CancelFailedPanel() : BaseTitleBarPanel(AllAddressPanels.CANCEL_FAILED_PANEL)
{
    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnGot").Clicked += () => PanelManager.Close(this);
    }

    [Template(AllAddressPanels.CANCEL_FAILED_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Verdict("注销账号", Icons.Close, "注销失败", "暂时无法注销此账号，请稍后再试", out SceneObject body);
        body.AddPrimaryButton("BtnGot", "知道了");
        return page;
    }
}
