namespace Velto.Base;

/// <summary>The one-line toast.</summary>
public sealed class TipPanel() : DialogPanelBase(CommonPanels.TIP)
{
    public void ShowTip(string? text)
    {
        GetLetrixText("TxTip").Text = text ?? "";
        SetActive(true);

        // A dialog made since the last tip would otherwise dim this one.
        PanelObj.Transform.MoveToLastSibling();
    }

    public void CloseTip() => SetActive(false);
}
