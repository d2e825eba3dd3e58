namespace Velto.Base;

/// <summary>A page whose object lies on the foreground canvas, and is shown and hidden by its owner.</summary>
public abstract class DialogPanelBase(string path) : BasePanel(path)
{
    /// <summary>Whether a tap on the backdrop reaches the dialog.</summary>
    public void SetEventTrigger(bool cancelAble) => GetImage("MaskImage").Owner.Get<PointerTrigger>()?.Enabled = cancelAble;
}
