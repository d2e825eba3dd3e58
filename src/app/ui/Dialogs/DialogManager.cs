using Velto.Ui;
using static IOS.DelegateDialogMode;

namespace IOS;

/// <summary>Owns the screens' dialogs: each is made at its first use and kept until the main scene is loaded again.</summary>
public sealed partial class DialogManager : MonoSingleton<DialogManager>
{
    private DialogAgreeProtocolPanel? dialogAgreeProtocolPanel;
    private DialogPhotoChoosePanel? dialogPhotoChoosePanel;
    private DialogLoadProgressPanel? dialogLoadProgressPanel;
    private DialogLoadProgressLandscapePanel? dialogLoadProgressLandscape;
    private DialogNetworkNoticePanel? dialogNetworkNoticePanel;

    public static void ShowDialogNetworkNotice(string title, string notice, bool cancelAble) =>
        GetInstance().ShowDialogNetworkNoticePanel(title, notice, cancelAble);

    public static void AddDialogNetworkNoticePanel(OnConfirm? onConfirm, OnCancel? onCancel) =>
        GetInstance().AddDialogNetworkNoticePanelListener(onConfirm, onCancel);

    /// <summary>Explains a permission before asking for it, and marks under a key that the user has answered either way.</summary>
    public static void ExplainPermission(string title, string notice, string answeredKey, Action request)
    {
        ShowDialogNetworkNotice(title, notice, cancelAble: false);
        AddDialogNetworkNoticePanel(
            () =>
            {
                Mark();
                request();
            },
            Mark);

        void Mark() => DataCacheHelper.SaveInt(answeredKey, 1);
    }

    public void ShowDialogNetworkNoticePanel(string title, string notice, bool cancelAble) =>
        Get(ref dialogNetworkNoticePanel).ShowDialog(title, notice, cancelAble);

    /// <summary>Does nothing before the notice's first show.</summary>
    public void AddDialogNetworkNoticePanelListener(OnConfirm? onConfirm, OnCancel? onCancel) =>
        dialogNetworkNoticePanel?.AddListener(onConfirm, onCancel);

    public void ShowDialogAgreeProtocolPanel(OnConfirm? onConfirm, OnCancel? onCancel)
    {
        DialogAgreeProtocolPanel dialog = Get(ref dialogAgreeProtocolPanel);
        dialog.ShowDialog();
        dialog.AddListener(onConfirm, onCancel);
    }

    public void DismissDialogAgreeProtocolPanel() => dialogAgreeProtocolPanel?.DismissDialog();

    /// <summary>Answers with the uploaded picture's address or, without the upload, with its local path.</summary>
    public void ShowDialogPhotoChoosePanel(OnReturnString? onReturnString, bool IsUpload = true)
    {
        DialogPhotoChoosePanel dialog = Get(ref dialogPhotoChoosePanel);
        dialog.SetUpLoad(IsUpload);
        dialog.ShowDialog();
        dialog.AddListener(onReturnString);
    }

    public void ShowLoadProgressDialog() => Get(ref dialogLoadProgressPanel).ShowDialog();

    public void ShowLoadProgressLandscapeDialog() => Get(ref dialogLoadProgressLandscape).ShowDialog();

    public void DismissLoadProgressDialog() => dialogLoadProgressPanel?.ExitDialog();

    public void DismissLoadProgressLandscapeDialog() => dialogLoadProgressLandscape?.ExitDialog();

    private static T Get<T>(ref T? kept) where T : BasePanel, new() => KeptDialogs.Get(ref kept);
}
