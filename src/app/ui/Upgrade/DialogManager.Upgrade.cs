using static IOS.DelegateDialogMode;

namespace IOS;

public sealed partial class DialogManager
{
    private DialogVersionUpdate? dialogVersionUpdate;
    private DialogUpgradeDowPanel? dialogUpgradeDow;

    public void ShowDialogUpgradePanel(int type, OnConfirm? onConfirm, OnCancel? onCancel)
    {
        DialogVersionUpdate dialog = Get(ref dialogVersionUpdate);
        dialog.AddListener(onConfirm, onCancel);
        dialog.ShowDialog(type);
    }

    /// <summary>Shows the dialog and starts the download.</summary>
    public void ShowDialogUpgradeDowPanel() => Get(ref dialogUpgradeDow).ShowDialog();

    public void DismissDialogUpgradeDowPanel() => dialogUpgradeDow?.DismissDialog();
}
