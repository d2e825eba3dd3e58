using Velto.HostClint.Common;
using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>Presents the dialogs that the host client asks for on the event bus. It outlives the scene, but its dialogs do not.</summary>
public sealed class DialogHelperForMobile : BaseSingleton<DialogHelperForMobile>
{
    private static DialogHelperForMobile _this = null!;

    private DialogFirstOpen? _dialogFirstOpen;
    private DialogSingleNoticePanel? _dialogSingleNoticePanel;
    private DialogDoubleNoticePanel? _dialogDoubleNoticePanel;
    private DialogLoadAvatar? _loadAvatarDialog;
    private DialogLoadAvatarLandscape? _loadAvatarDialogLandscape;

    public static void Init()
    {
        _this = GetInstance();
        EventBus.AddListener(ClientEventTypes.ShowDialog, ShowDialogEvent);
    }

    public static void ShowDialogEvent(BaseEventEntity? entity)
    {
        switch (entity)
        {
            case EventShowSingleNoticeDialog { DialogType: ShowDialogType.SingleNotice } one:
                KeptDialogs.Get(ref _this._dialogSingleNoticePanel)
                    .ShowDialog(one.Title, one.Notice, one.BtnContext, one.CancelAble, one.OnBtnClick);
                break;
            case EventShowDoubleNoticeDialog { DialogType: ShowDialogType.DoubleNotice } two:
                ShowDialogDoubleNoticePanel(
                    two.Title, two.Notice, two.ConfirmTx, two.CancelTx, two.CancelAble, two.OnConfirmClick, two.OnCancelClick);
                break;
            case EventShowLoadAvatarDialog { DialogType: ShowDialogType.ShowLoadAvatar }:
                ShowLoadAvatarDialog();
                break;
            case EventHideLoadAvatarDialog { DialogType: ShowDialogType.HideLoadAvatar }:
                HideLoadAvatarDialog();
                break;
        }
    }

    public static void ShowDialogDoubleNoticePanel(
        string title, string notice, string confirmTx, string cancelTx, bool cancelAble,
        DialogAction<string>? onConfirmAction, DialogAction<string>? onCancelAction)
    {
        KeptDialogs.Get(ref _this._dialogDoubleNoticePanel)
            .ShowDialog(title, notice, confirmTx, cancelTx, cancelAble, onConfirmAction, onCancelAction);
    }

    public static void ShowLoadAvatarDialog()
    {
        if (MobileUIStyle.IsLandscape)
        {
            ShowLoadAvatarDialogLandScape();
        }
        else
        {
            ShowLoadAvatarDialogVertical();
        }
    }

    public static void ShowLoadAvatarDialogVertical() => KeptDialogs.Get(ref _this._loadAvatarDialog).ShowDialog();

    public static void ShowLoadAvatarDialogLandScape() => KeptDialogs.Get(ref _this._loadAvatarDialogLandscape).ShowDialog();

    public static void HideLoadAvatarDialog()
    {
        _this._loadAvatarDialog?.ExitDialog();
        _this._loadAvatarDialogLandscape?.ExitDialog();
    }

    public static void ShowFirstOpenDialog()
    {
        if (!DialogFirstOpen.WasSeen)
        {
            KeptDialogs.Get(ref _this._dialogFirstOpen).SetActive(true);
        }
    }
}
