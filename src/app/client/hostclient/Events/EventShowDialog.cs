namespace Velto.HostClint.Common;

public enum ShowDialogType
{
    SingleNotice,
    DoubleNotice,
    ShowLoadAvatar,
    HideLoadAvatar,
}

/// <summary>What a dialog's button does.</summary>
public delegate void DialogAction<in T>(T value);

/// <summary>Asks the interface for a dialog: the host client never touches a screen itself.</summary>
public class EventShowDialog : BaseEventEntity
{
    public EventShowDialog() => EventType = ClientEventTypes.ShowDialog;

    public ShowDialogType DialogType { get; protected init; }
}

/// <summary>An avatar model has begun to load.</summary>
public class EventShowLoadAvatarDialog : EventShowDialog
{
    public EventShowLoadAvatarDialog() => DialogType = ShowDialogType.ShowLoadAvatar;
}

/// <summary>The load has ended, one way or the other.</summary>
public class EventHideLoadAvatarDialog : EventShowDialog
{
    public EventHideLoadAvatarDialog() => DialogType = ShowDialogType.HideLoadAvatar;
}
