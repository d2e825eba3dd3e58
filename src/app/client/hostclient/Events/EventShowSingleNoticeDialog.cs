namespace Velto.HostClint.Common;

/// <summary>Asks for a notice with one button.</summary>
public class EventShowSingleNoticeDialog : EventShowDialog
{
    public EventShowSingleNoticeDialog(
        string title, string notice, string btnContext, bool cancelAble, DialogAction<string>? onBtnClick = null)
    {
        DialogType = ShowDialogType.SingleNotice;
        (Title, Notice, BtnContext, CancelAble, OnBtnClick) = (title, notice, btnContext, cancelAble, onBtnClick);
    }

    public string Title { get; }
    public string Notice { get; }

    /// <summary>The button's caption.</summary>
    public string BtnContext { get; }

    /// <summary>Whether the notice may be dismissed without pressing the button.</summary>
    public bool CancelAble { get; }

    public DialogAction<string>? OnBtnClick { get; }
}
