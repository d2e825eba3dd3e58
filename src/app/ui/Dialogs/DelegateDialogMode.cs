namespace IOS;

/// <summary>The callbacks of the dialogs.</summary>
public static class DelegateDialogMode
{
    public delegate void OnConfirm();

    public delegate void OnCancel();

    public delegate void OnReturnString(string text);
}
