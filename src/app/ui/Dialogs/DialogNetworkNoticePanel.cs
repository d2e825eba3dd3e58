using Velto.Ui;

namespace IOS;

/// <summary>A notice that can be confirmed only while there is a network.</summary>
public sealed class DialogNetworkNoticePanel() : ChoiceDialog(AllAddressPanels.DIALOG_NETWORK_NOTICE_PANEL, confirmName: "BtnDetermine")
{
    public void ShowDialog(string title, string notice, bool cancelAble)
    {
        SetActive(true);
        (GetText("TTitle").Text, GetText("TNotice").Text) = (title, notice);
        SetEventTrigger(cancelAble);
    }

    protected override void Confirm()
    {
        if (NetworkStatusUtils.IsMobileNetworkAvailable())
        {
            base.Confirm();
        }
        else
        {
            PanelManager.ShowTip("请先检查网络");
        }
    }

    [Template(AllAddressPanels.DIALOG_NETWORK_NOTICE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Shield, out SceneObject card);
        card.AddButtonPair("BtnCancel", "取消", "BtnDetermine", "确定");
        return page;
    }
}
