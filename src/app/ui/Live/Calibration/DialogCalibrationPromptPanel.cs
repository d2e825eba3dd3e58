/*
 * Asks the user to get ready for the face calibration; the base class holds the behaviour, and the
 * two subclasses only choose a portrait or a landscape layout. ShowDialog restarts a count that
 * keeps the main button locked and then unlocks it. That button leads on to
 * DynamicIdentificationPanel, while the other two only hide the dialog.
 */
using System.Collections;
using Velto.HostClint.Common;

namespace Velto.Ui;

public sealed class DialogCalibrationPromptPanel() : BaseCalibrationPrompt(AllAddressPanels.DIALOG_CALIBRATION_PROMPT_PANEL);

public sealed class DialogCalibrationPromptLandscapePanel()
    : BaseCalibrationPrompt(AllAddressPanels.DIALOG_CALIBRATION_PROMPT_LANDSCAPE_PANEL);

/// <summary>Warns that the calibration shows the camera's picture, and gives the user three seconds to read that.</summary>
public abstract class BaseCalibrationPrompt(string path) : DialogPanelBase(path)
{
    private const int ReadingSeconds = 3;
    private const string Ready = "我已准备好，立即标定";

    private Routine? _countdown;

    public override void OnCreate()
    {
        base.OnCreate();
        GetLetrixText("TextWenContext_1").Text =
            "为了提升面捕准确性，我们为您准备了标定功能，该功能将展示您的<b>相机画面</b>，请确保Miravo窗口<b>不在捕捉范围内</b>。";
        GetButton("BtnClose").Clicked += HideDialog;
        GetButton("BtnNext").Clicked += HideDialog;
        GetButton("BtnImmediateCalibration").Clicked += Calibrate;
    }

    public void ShowDialog()
    {
        SetActive(true);
        // Without this stop, an older count would go on writing to the same button and could
        // unlock it before the new one ends.
        _countdown?.Stop();
        _countdown = ApplicationRuntime.GetContext().StartRoutine(CountDown());
    }

    private void HideDialog() => SetActive(false);

    private IEnumerator CountDown()
    {
        // The label ends in 3, 2 and 1 for a second each, and the button unlocks after the third
        // wait.
        for (int left = ReadingSeconds; left > 0; left--)
        {
            ShowButton($"{Ready} {left}", usable: false);
            yield return Wait.Seconds(1);
        }

        ShowButton(Ready, usable: true);
    }

    private void ShowButton(string text, bool usable)
    {
        GetText("t_timing").Text = text;
        GetButton("BtnImmediateCalibration").SetReady(usable);
    }

    private void Calibrate()
    {
        LiveCommands.Raise(EventConstants.IS_DYNAMIC_PREVIEW);
        LiveCommands.CloseSubPanel();
        PanelManager.PushPanel(new DynamicIdentificationPanel());
        HideDialog();
    }
}
