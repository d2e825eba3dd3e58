using Velto.Ui;

namespace IOS;

/// <summary>A notice that can be confirmed only while there is a network.</summary>
public sealed class DialogNetworkNoticePanel() : DialogPanelBase(AllAddressPanels.DIALOG_NETWORK_NOTICE_PANEL)
{
    private DelegateDialogMode.OnConfirm? GetOnConfirm;
    private DelegateDialogMode.OnCancel? GetOnCancel;

    public override void OnCreate()
    {
        GetButton("BtnDetermine").Clicked += Confirm;
        GetButton("BtnCancel").Clicked += () =>
        {
            HideDialog();
            GetOnCancel?.Invoke();
        };
    }

    public void ShowDialog(string title, string notice, bool cancelAble)
    {
        SetActive(true);
        (GetText("TTitle").Text, GetText("TNotice").Text) = (title, notice);
        SetEventTrigger(cancelAble);
    }

    public void AddListener(DelegateDialogMode.OnConfirm? onConfirm, DelegateDialogMode.OnCancel? onCancel) =>
        (GetOnConfirm, GetOnCancel) = (onConfirm, onCancel);

    public void HideDialog() => SetActive(false);

    [Template(AllAddressPanels.DIALOG_NETWORK_NOTICE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Shield, out SceneObject card);
        card.AddButtonPair("BtnCancel", "取消", "BtnDetermine", "确定");
        return page;
    }

    private void Confirm()
    {
        if (!NetworkStatusUtils.IsMobileNetworkAvailable())
        {
            PanelManager.ShowTip("请先检查网络");
            return;
        }

        HideDialog();
        GetOnConfirm?.Invoke();
    }
}
