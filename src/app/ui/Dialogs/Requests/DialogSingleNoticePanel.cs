using Velto.HostClint.Common;
using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>A notice with one button.</summary>
public sealed class DialogSingleNoticePanel() : RequestedNotice(DialogPanelAddress.DialogSingleNotice)
{
    public void ShowDialog(string title, string notice, string btnContext, bool cancelAble, DialogAction<string>? btnClickAction)
    {
        Show(title, notice, cancelAble);
        SetButton("BtnDetermine", btnContext, btnClickAction);
    }

    [Template(DialogPanelAddress.DialogSingleNotice)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Bell, out SceneObject card);
        card.AddPrimaryButton("BtnDetermine", "知道了").High(116);
        return page;
    }
}
