namespace Velto.HostClint.Common;

/// <summary>Asks for a notice with a confirming and a cancelling button.</summary>
public class EventShowDoubleNoticeDialog : EventShowDialog
{
    public EventShowDoubleNoticeDialog(
        string title, string notice, string confirmTx, string cancelTx, bool cancelAble,
        DialogAction<string> onConfirmClick, DialogAction<string> onCancelClick)
    {
        DialogType = ShowDialogType.DoubleNotice;
        (Title, Notice, ConfirmTx, CancelTx, CancelAble) = (title, notice, confirmTx, cancelTx, cancelAble);
        (OnConfirmClick, OnCancelClick) = (onConfirmClick, onCancelClick);
    }

    public string Title { get; }
    public string Notice { get; }
    public string ConfirmTx { get; }
    public string CancelTx { get; }

    /// <summary>Whether the notice may be dismissed without pressing a button.</summary>
    public bool CancelAble { get; }

    public DialogAction<string> OnConfirmClick { get; }
    public DialogAction<string> OnCancelClick { get; }
}
