using Velto.Ui;

namespace IOS;

/// <summary>Shown in portrait while a chosen avatar loads.</summary>
public sealed class DialogLoadProgressPanel() : BusyDialog(AllAddressPanels.DIALOG_LOAD_PROGRESS_PANEL)
{
    [Template(AllAddressPanels.DIALOG_LOAD_PROGRESS_PANEL)]
    [Template(AllAddressPanels.DIALOG_LOAD_PROGRESS_LANDSCAPE_PANEL)]
    private static SceneObject Build() => DialogParts.Busy("正在切换形象");
}

/// <summary>The same in landscape.</summary>
public sealed class DialogLoadProgressLandscapePanel() : BusyDialog(AllAddressPanels.DIALOG_LOAD_PROGRESS_LANDSCAPE_PANEL);
