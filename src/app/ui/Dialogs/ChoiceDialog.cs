namespace IOS;

/// <summary>A kept dialog with a button to confirm and "BtnCancel". It hides first, so that a callback can show it again.</summary>
public abstract class ChoiceDialog(string path, string confirmName) : DialogPanelBase(path)
{
    private DelegateDialogMode.OnConfirm? GetOnConfirm;
    private DelegateDialogMode.OnCancel? GetOnCancel;

    public override void OnCreate()
    {
        GetButton(confirmName).Clicked += Confirm;
        GetButton("BtnCancel").Clicked += () =>
        {
            DismissDialog();
            GetOnCancel?.Invoke();
        };
    }

    public void AddListener(DelegateDialogMode.OnConfirm? onConfirm, DelegateDialogMode.OnCancel? onCancel) =>
        (GetOnConfirm, GetOnCancel) = (onConfirm, onCancel);

    public virtual void DismissDialog() => SetActive(false);

    protected virtual void Confirm()
    {
        DismissDialog();
        GetOnConfirm?.Invoke();
    }
}
