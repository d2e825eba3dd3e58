namespace Velto.Base;

/// <summary>Puts dialogs and the tip under the canvas that is drawn over the screens.</summary>
public sealed class DialogPanelLoadManager() : PanelLoader<DialogPanelLoadManager>("ForegroundCanvas");
