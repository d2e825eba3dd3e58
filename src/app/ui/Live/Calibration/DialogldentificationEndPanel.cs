/*
 * Shows a success or failure face for a finished calibration, filled by setTileTips, and runs the
 * caller's delegate when the user confirms.
 */
using IOS;

namespace Velto.Ui;

/// <summary>Tells how the calibration ended.</summary>
public sealed class DialogldentificationEndPanel() : DialogPanelBase(AllAddressPanels.DIALOG_LDENTIFICATION_END_PANEL)
{
    public DelegateDialogMode.OnConfirm? DelegateOnConfirm { get; set; }

    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnExperience").Clicked += () =>
        {
            // Read at the click, so the delegate set for the latest showing runs, and it runs
            // before the dialog hides.
            DelegateOnConfirm?.Invoke();
            SetActive(false);
        };
    }

    /// <param name="type">"1" for a success.</param>
    public void setTileTips(string type, string msg)
    {
        bool succeeded = type == "1";
        GetText("TTitle").Text = succeeded ? "标定完成" : "标定失败";
        GetText("TTips").Text = succeeded ? "快去体验吧" : msg;
        GetTransform("Succeeded").Owner.SetActive(succeeded);
        GetTransform("Failed").Owner.SetActive(!succeeded);
    }
}
