using System.Collections;
using System.Globalization;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>Counts down to the calibration, asks the server for it, and counts the seconds that the server has to answer.</summary>
public sealed class DialogCalibrationCountdownPanel() : DialogPanelBase(AllAddressPanels.DIALOG_CALIBRATION_COUNTDOWN_PANEL)
{
    private const int timeCount = 3;
    private const int identificationCount = 15;
    private const string ReportKey = "CalibrationTable";

    private Routine? _countdown;

    public void ShowDialog()
    {
        SetActive(true);
        GetTransform("Disc").Owner.Rect.AnchoredPosition = CalibrationTemplates.CountPlace;
        _countdown?.Stop();
        _countdown = ApplicationRuntime.GetContext().StartRoutine(CountDown());
    }

    /// <summary>A count that ran on would report a time-out after a result, and fail the next calibration.</summary>
    public void HideDialog()
    {
        SetActive(false);
        _countdown?.Stop();
    }

    private IEnumerator CountDown()
    {
        Label label = GetText("TCountdown");
        for (int left = timeCount; left > 0; left--)
        {
            label.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        BurialPointManager.GetInstance.AddPointReport(ReportKey, BurialPointAssembler.DynamicStartAssembler());
        WsSocketSendManage.SendOrvelStartPrompt(identificationCount);
        label.Text = "";
        for (int left = identificationCount - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            label.Text = left.ToString(CultureInfo.InvariantCulture);
        }

        BurialPointManager.GetInstance.AddPointReport(ReportKey, BurialPointAssembler.DynamicTimeoutAssembler());
        EventBus.Distribution(new EventGeneralData(EventConstants.CALIBRATION_END_OF_TIMEOUT, ""));
    }
}
