/*
 * Opens and closes the calibration dialogs, each held in a field that Get takes by reference. The
 * prompts and the countdown start through their own ShowDialog. The result dialog is filled here
 * first and shown last.
 */
using System.Globalization;
using Velto.Ui;
using static IOS.DelegateDialogMode;

namespace IOS;

// The dialogs of the face calibration.
public sealed partial class DialogManager
{
    private DialogCalibrationPromptPanel? dialogCalibrationPromptPanel;
    private DialogCalibrationPromptLandscapePanel? dialogCalibrationPromptLandscapePanel;
    private DialogCalibrationCountdownPanel? dialogCalibrationCountdown;
    private DialogldentificationEndPanel? Dialogldentification;

    /// <param name="type">1 for a success; anything else is a failure, which <paramref name="tips"/> explains.</param>
    public static void ShowldentificationDialog(OnConfirm? onConfirm, int type, string tips) =>
        GetInstance().ShowDialogldentificationEndPanel(onConfirm, type, tips);

    public void ShowDialogldentificationEndPanel(OnConfirm? onConfirm, int type, string tips)
    {
        DialogldentificationEndPanel dialog = Get(ref Dialogldentification);
        // setTileTips compares text, so 1 has to arrive as "1"; another number, such as 0, shows
        // the failure face.
        dialog.setTileTips(type.ToString(CultureInfo.InvariantCulture), tips);
        // Replaced at each showing, null included, so a callback from an earlier calibration is
        // not run again.
        dialog.DelegateOnConfirm = onConfirm;
        dialog.SetActive(true);
    }

    public void ShowDialogCalibrationPromptPanel() => Get(ref dialogCalibrationPromptPanel).ShowDialog();

    public void ShowDialogCalibrationPromptLandscapePanel() => Get(ref dialogCalibrationPromptLandscapePanel).ShowDialog();

    public void ShowDialogCalibrationCountdownPanel() => Get(ref dialogCalibrationCountdown).ShowDialog();

    /// <summary>
    /// Reads the field without Get, so a dismissal before the first countdown does nothing.
    /// </summary>
    public void DismissDialogDialogCalibrationCountdownPanel() => dialogCalibrationCountdown?.HideDialog();
}
