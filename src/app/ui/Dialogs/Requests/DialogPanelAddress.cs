namespace Velto.HostClint.Mobile;

/// <summary>The templates of the dialogs that the host client asks for.</summary>
public static class DialogPanelAddress
{
    public const string BasePath = "MobileUI/Dialog/";
    public const string DialogFirstOpen = BasePath + "DialogFirstOpen";
    public const string DialogSingleNotice = BasePath + "Common/DialogSingleNoticePanel";
    public const string DialogDoubleNotice = BasePath + "Common/DialogDoubleNoticePanel";
    public const string DialogLoadAvatar = BasePath + "DialogLoadAvatarPanel";
    public const string DialogLoadAvatarLandscape = BasePath + "DialogLoadAvatarLandscapePanel";
}
