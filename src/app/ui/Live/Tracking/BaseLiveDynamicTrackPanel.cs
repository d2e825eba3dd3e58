/*
 * Connects the tracking page's toggles and sliders to the leading avatar's parameters through two
 * tables, whose rows hold a control's name and how to read and write its field. OnCreate sets
 * ranges and handlers, and OnResume fetches the record and fills the controls from it. From then
 * on each move goes through Change, which writes the field and has the manager take it up.
 */
using IOS;
using Velto.Drive;
using static Velto.Drive.AvatarControllerConfig;

namespace Velto.Ui;

/// <summary>Tunes how the avatar follows the camera. Every change is applied and stored at once.</summary>
public abstract class BaseLiveDynamicTrackPanel(string path) : BasePanel(path)
{
    /// <summary>
    /// Subtracting from minimum plus maximum mirrors a value within its own range. With bounds of 2
    /// and 10, say, the sum is 12, so 2 becomes 10 and 3 becomes 9.
    /// </summary>
    private const int HeadSum = HEAD_SENSITIVITY_MIN + HEAD_SENSITIVITY_MAX, BodySum = BODY_SENSITIVITY_MIN + BODY_SENSITIVITY_MAX;

    private static readonly SwitchSetting[] Switches =
    [
        new("TogLockIris", p => p.face.isLockIris, (p, on) => p.face.isLockIris = on),
        new("TogAutoBlink", p => p.face.isBlinkAuto, (p, on) => p.face.isBlinkAuto = on),
        new("TogLockArm", p => p.Body.IsLockArm, (p, on) => p.Body.IsLockArm = on),
        new("TogLipsync", p => p.face.MouthByLipSync, (p, on) => p.face.MouthByLipSync = on),
    ];

    /// <summary>The three for smoothness run against their fields, which hold a sensitivity.</summary>
    private static readonly SliderSetting[] Sliders =
    [
        new("SldIrisPos", IRIS_SEVISE_MIN, IRIS_SEVISE_MAX, p => p.face.irisRevise, (p, v) => p.face.irisRevise = v),
        new("SldIrisSmooth", -IRIS_SENSITVITY_MAX, -IRIS_SENSITVITY_MIN,
            p => -p.face.IrisSensitivity, (p, v) => p.face.IrisSensitivity = (int)-v),
        new("SldBlinkrate", BLINK_AUTO_RATE_MIN, BLINK_AUTO_RATE_MAX, p => p.face.blinkAutoRate, (p, v) => p.face.blinkAutoRate = v),
        new("SldMouthopen", MOUTH_OPEN_MIN, MOUTH_OPEN_MAX, p => p.face.mouthOpenSize, (p, v) => p.face.mouthOpenSize = v),
        new("SldShakeHead", HEAD_YAW_MIN, HEAD_YAW_MAX, p => p.Body.HeadYawSize, (p, v) => p.Body.HeadYawSize = v),
        new("SldBody", BODY_YAW_MIN, BODY_YAW_MAX, p => p.Body.BodyYawSize, (p, v) => p.Body.BodyYawSize = v),
        new("SldShakerate", HEAD_SENSITIVITY_MIN, HEAD_SENSITIVITY_MAX,
            p => HeadSum - p.Body.HeadSensitivity, (p, v) => p.Body.HeadSensitivity = (int)MathF.Round(HeadSum - v)),
        new("SldBodySmooth", BODY_SENSITIVITY_MIN, BODY_SENSITIVITY_MAX,
            p => BodySum - p.Body.BodySensitivity, (p, v) => p.Body.BodySensitivity = (int)MathF.Round(BodySum - v)),
    ];

    /// <summary>The avatar's own record, not a copy.</summary>
    private AvatarControllerParams _controllerParams = new();

    public override void OnCreate()
    {
        base.OnCreate();
        foreach (SliderSetting setting in Sliders)
        {
            // The range is set before the handler is added, so a value shifted by the new limits
            // writes nothing. SldIrisSmooth negates its limits and swaps them, which keeps the
            // lower one first.
            GetSlider(setting.Name).SetRange(setting.Min, setting.Max);
            GetSlider(setting.Name).Changed += value => Change(setting.Write, value);
        }

        foreach (SwitchSetting setting in Switches)
        {
            GetToggle(setting.Name).Changed += on => Change(setting.Write, on);
        }

        // Both iris rows hide while the iris is locked; the AutoBlinkSetting row shows only while
        // automatic blinking is on.
        ShowRowWhile("IrisPosSetting", "TogLockIris", false);
        ShowRowWhile("IrisSmoothSetting", "TogLockIris", false);
        ShowRowWhile("AutoBlinkSetting", "TogAutoBlink", true);
        GetButton("BtnBack").Clicked += LiveCommands.CloseSubPanel;
        GetButton("BtnCalibration").Clicked += OfferCalibration;
    }

    public override void OnResume()
    {
        base.OnResume();
        // Must precede the two lines below: setting a control can raise Changed, which writes to
        // whatever record the field holds. With the old one still there, this avatar's values
        // would land in it.
        _controllerParams = VeltoDriveManager.GetAvatarControllerParams(VeltoDriveManager.GetLeaderName());
        Array.ForEach(Switches, setting => GetToggle(setting.Name).IsOn = setting.Read(_controllerParams));
        Array.ForEach(Sliders, setting => GetSlider(setting.Name).Value = setting.Read(_controllerParams));
    }

    private static void OfferCalibration()
    {
        if (MobileUIStyle.IsLandscape)
        {
            DialogManager.GetInstance().ShowDialogCalibrationPromptLandscapePanel();
        }
        else
        {
            DialogManager.GetInstance().ShowDialogCalibrationPromptPanel();
        }
    }

    /// <summary>
    /// The state is the switch position in which the row shows. The row is set once now and then
    /// follows the switch, including when OnResume sets it.
    /// </summary>
    private void ShowRowWhile(string rowName, string switchName, bool state)
    {
        SceneObject row = GetTransform(rowName).Owner;
        row.SetActive(GetToggle(switchName).IsOn == state);
        GetToggle(switchName).Changed += on => row.SetActive(on == state);
    }

    private void Change<T>(Action<AvatarControllerParams, T> write, T value)
    {
        // The update call takes no argument, so the value counts only because it was written into
        // the avatar's own record first.
        write(_controllerParams, value);
        VeltoDriveManager.UpdateAvatarControllerParams();
    }

    /// <summary>
    /// Read and Write must undo each other, or reopening the page would show a different value from
    /// the one chosen.
    /// </summary>
    private sealed record SwitchSetting(string Name, Func<AvatarControllerParams, bool> Read, Action<AvatarControllerParams, bool> Write);

    /// <summary>
    /// Three writers turn the slider's float into a whole number. The iris one drops the fraction,
    /// so -3.7 is stored as 3; the head and body ones round, so with a sum of 12 a slider at 3.4
    /// stores 9 and reads back as 3.
    /// </summary>
    private sealed record SliderSetting(
        string Name, float Min, float Max, Func<AvatarControllerParams, float> Read, Action<AvatarControllerParams, float> Write);
}
