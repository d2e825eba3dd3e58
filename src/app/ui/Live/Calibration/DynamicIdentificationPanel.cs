/*
 * Runs a calibration on top of the live screen. OnCreate saves the camera window's place and size,
 * enlarges it, and starts the countdown, which asks the server for the calibration. Tips and
 * outcomes then come through the event bus to DrivePrompt: a tip is kept for RefreshTip to show,
 * and an outcome opens the result dialog, whose confirmation calls Leave. Leave gives the window
 * its size back and closes the page, and OnExit restores the positions.
 */
using System.Collections;
using IOS;
using Velto.Communication;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The calibration page. It borrows the live screen's camera window, shows it large, and tells how to hold the head.</summary>
public sealed class DynamicIdentificationPanel() : BasePanel(AllAddressPanels.DYNAMIC_IDENTIFICATION_PANEL)
{
    private const float PictureShape = 0.75f;
    private const int IPhonePlatform = 2;

    /// <summary>The latest tip, which the next calibration starts with.</summary>
    private static string tipsPanel = "请保持正面面对屏幕，放松五官";

    private WidgetRect RawImageRtcLocal = null!;
    private WidgetRect ImRtcFather = null!;
    private Vector2 sizeDelta, RawImageRtcLocalPosition3D, ImRtcFatherPosition3D;
    private bool isHips = true;
    private bool IsShow;

    public static void EndWsPrompt() => WsSocketSendManage.SendorvelEndPrompt();

    public override void OnCreate()
    {
        base.OnCreate();
        // Must come before EnlargePreview, which overwrites the size and positions saved here.
        BorrowPreview();
        EnlargePreview();
        GetButton("BtnBack").Clicked += Leave;
        EventBus.AddListener(DataEventTypes.DynamicDataTips, DrivePrompt);
        RtcRudpHelper.isCalibrationIng = true;
        ApplicationRuntime.GetContext().StartRoutine(RefreshTip());
        DialogManager.GetInstance().ShowDialogCalibrationCountdownPanel();
    }

    public override void OnExit()
    {
        base.OnExit();
        isHips = false;
        // Removes the method that OnCreate added; left in place, it would let a closed page open
        // result dialogs.
        EventBus.DelListener(DataEventTypes.DynamicDataTips, DrivePrompt);
        RtcRudpHelper.isCalibrationIng = false;
        RawImageRtcLocal.AnchoredPosition = RawImageRtcLocalPosition3D;
        ImRtcFather.AnchoredPosition = ImRtcFatherPosition3D;
        DialogManager.GetInstance().DismissDialogDialogCalibrationCountdownPanel();
    }

    private void BorrowPreview()
    {
        ImRtcFather = SceneObject.Find(PreviewFrame.FrameName)!.Rect;
        RawImageRtcLocal = SceneObject.Find(PreviewFrame.PictureName)!.Rect;
        (ImRtcFatherPosition3D, RawImageRtcLocalPosition3D) = (ImRtcFather.AnchoredPosition, RawImageRtcLocal.AnchoredPosition);
        sizeDelta = RawImageRtcLocal.SizeDelta;
        SceneObject.Find(PreviewFrame.TitleName)?.SetActive(false);
        ImRtcFather.Transform.MoveToLastSibling();
        // Half a turn about the vertical axis shows the picture mirrored left to right.
        if (RtcRudpConfig.AT_PRESENT_RTC == RtcRudpConfig.VANTOR_RTC)
        {
            RawImageRtcLocal.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
    }

    /// <summary>As wide as the screen in portrait; in landscape, as high as the title and the tips leave room for.</summary>
    private void EnlargePreview()
    {
        // A 1080 by 1920 portrait screen gives 1080 by 1440; turned to landscape, it gives 1080 -
        // 2 * 170 = 740 high and about 987 wide.
        float shortSide = Screen.IsLandscape ? Screen.Height - 2 * CalibrationTemplates.LandscapeBand : Screen.Width;
        float longSide = shortSide / PictureShape;
        SizePreview(Screen.IsLandscape ? new Vector2(longSide, shortSide) : new Vector2(shortSide, longSide));
        RawImageRtcLocal.AnchoredPosition = new Vector2(0, ClientConstants.PLATFORM_TYPE == IPhonePlatform ? -200 : 0);
        ImRtcFather.AnchoredPosition = new Vector2(-Screen.Width / 2, Screen.Height / 2);
    }

    /// <summary>The camera is not read while its orientation disagrees with the screen's.</summary>
    private void SizePreview(Vector2 size)
    {
        LiveCamera.TurnWithScreen();
        RawImageRtcLocal.SizeDelta = ImRtcFather.SizeDelta = size;
        // Overrides the size just set, for the picture only: a portrait size of 1080 by 1440 makes
        // it 1440 by 810, while the frame keeps 1080 by 1440.
        if (SceneConfigIos.IsInAr)
        {
            // The AR camera's picture is 16:9, and stays on its side.
            RawImageRtcLocal.SizeDelta = new Vector2(size.Y, size.Y * 9 / 16);
        }
    }

    /// <summary>The back key may have closed the page under its result dialog.</summary>
    private void Leave()
    {
        IsShow = false;
        // OnExit clears isHips, so a confirmation after that only resets IsShow.
        if (isHips)
        {
            SizePreview(sizeDelta);
            PanelManager.Close(this);
        }
    }

    private IEnumerator RefreshTip()
    {
        // Reads the shared tip once a second, so a new one can take up to a second to appear; the
        // flag cleared in OnExit ends the loop.
        while (isHips)
        {
            GetText("TPrompt").Text = tipsPanel;
            yield return Wait.Seconds(1);
        }
    }

    private void DrivePrompt(BaseEventEntity entity)
    {
        // Events of another class or data type match no case and are dropped.
        switch (entity as EventGeneralData)
        {
            case { DataType: EventConstants.DYNAMIC_IDENTI_FICATION_TIPS } tip:
                tipsPanel = tip.ValueData;
                break;
            case { DataType: EventConstants.CALIBRATION_END_OF }:
                ShowResult(1, "");
                break;
            case { DataType: EventConstants.CALIBRATION_END_OF_FAILURE } failure:
                ShowResult(0, failure.ValueData);
                break;
            case { DataType: EventConstants.CALIBRATION_END_OF_TIMEOUT }:
                ShowResult(0, "标定超时");
                break;
        }
    }

    private void ShowResult(int type, string tips)
    {
        // The first outcome wins: a time-out that follows a success changes nothing until Leave
        // clears the flag.
        if (!IsShow)
        {
            IsShow = true;
            DialogManager.GetInstance().DismissDialogDialogCalibrationCountdownPanel();
            DialogManager.ShowldentificationDialog(Leave, type, tips);
        }
    }
}
