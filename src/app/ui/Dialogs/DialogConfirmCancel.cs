using Velto.Ui;

namespace IOS;

/// <summary>A question on the page stack: push it, then give it its texts and callbacks.</summary>
public sealed class DialogConfirmCancel() : DialogPanelBase(AllAddressPanels.DIALOG_CONFIRM_CANCEL)
{
    private DelegateDialogMode.OnConfirm? DelegateOnConfirm;
    private DelegateDialogMode.OnCancel? DelegateOnCancel;

    /// <summary>Asks a question that only its buttons or the back key can close.</summary>
    public static void Ask(string title, string content, DelegateDialogMode.OnConfirm confirm)
    {
        var dialog = new DialogConfirmCancel();
        PanelManager.PushPanel(dialog);
        dialog.Show(title, content, cancelAble: false, middle: true);
        dialog.AddDelegateListener(confirm, null);
    }

    public override void OnCreate()
    {
        GetButton("BtnConfirm").Clicked += () =>
        {
            PanelManager.Close(this);
            DelegateOnConfirm?.Invoke();
        };
        GetButton("BtnCancel").Clicked += () =>
        {
            DelegateOnCancel?.Invoke();
            PanelManager.Close(this);
        };
    }

    public void Show(string title, string content, bool cancelAble)
    {
        (GetText("TxtTitle").Text, GetText("TxtVersionInfo").Text) = (title, content);
        SetEventTrigger(cancelAble);
    }

    public void Show(string title, string content, bool cancelAble, bool middle)
    {
        GetText("TxtVersionInfo").Alignment = middle ? Alignment.Top : Alignment.TopLeft;
        Show(title, content, cancelAble);
    }

    public void AddDelegateListener(DelegateDialogMode.OnConfirm? confirm, DelegateDialogMode.OnCancel? cancel) =>
        (DelegateOnConfirm, DelegateOnCancel) = (confirm, cancel);

    [Template(AllAddressPanels.DIALOG_CONFIRM_CANCEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(
            Icons.Info, out SceneObject card, titleName: "TxtTitle", textName: "TxtVersionInfo", dismiss: PanelManager.PopPanel);
        card.AddButtonPair("BtnCancel", "取消", "BtnConfirm", "确定");
        return page;
    }
}
