using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>Shown in portrait while the live's avatar loads.</summary>
public sealed class DialogLoadAvatar() : BusyDialog(DialogPanelAddress.DialogLoadAvatar)
{
    [Template(DialogPanelAddress.DialogLoadAvatar)]
    [Template(DialogPanelAddress.DialogLoadAvatarLandscape)]
    private static SceneObject Build() => DialogParts.Busy("正在加载形象");
}

/// <summary>The same in landscape.</summary>
public sealed class DialogLoadAvatarLandscape() : BusyDialog(DialogPanelAddress.DialogLoadAvatarLandscape);
