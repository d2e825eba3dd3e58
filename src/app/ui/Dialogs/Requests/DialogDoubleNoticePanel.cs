using Velto.HostClint.Common;
using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>A notice with two buttons.</summary>
public sealed class DialogDoubleNoticePanel() : RequestedNotice(DialogPanelAddress.DialogDoubleNotice)
{
    public void ShowDialog(
        string title, string notice, string btnConfirm, string btnCancel, bool cancelAble,
        DialogAction<string>? btnClickConfirmAction, DialogAction<string>? btnClickCancelAction)
    {
        Show(title, notice, cancelAble);
        SetButton("BtnDetermine", btnConfirm, btnClickConfirmAction);
        SetButton("BtnCancel", btnCancel, btnClickCancelAction);
    }

    [Template(DialogPanelAddress.DialogDoubleNotice)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Warning, out SceneObject card);
        card.AddButtonPair("BtnCancel", "取消", "BtnDetermine", "确定");
        return page;
    }
}
