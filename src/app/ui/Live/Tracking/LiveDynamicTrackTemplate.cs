namespace Velto.Ui;

/// <summary>The motion-tracking panel's layout.</summary>
internal static class LiveDynamicTrackTemplate
{
    private const float RowHeight = 108;

    [Template(AllAddressPanels.LIVE_DYNAMIC_TRACK_PANEL_PORTRAIT)]
    private static SceneObject Portrait() => Build(landscape: false);

    [Template(AllAddressPanels.LIVE_DYNAMIC_TRACK_PANEL_LANDSCAPE)]
    private static SceneObject Landscape() => Build(landscape: true);

    private static SceneObject Build(bool landscape)
    {
        SceneObject page = Pages.Clear();
        SceneObject body = page.AddSheet("动捕设置", landscape, maxHeight: 860);
        body.AddCard().AddLinkRow("BtnCalibration", "面部标定", Icons.Target, "Hint", "让表情更准确").High(RowHeight);

        body.AddHeading("眼睛");
        SceneObject eyes = body.AddCard();
        eyes.AddSwitchRow("TogLockIris", "锁定眼球").High(RowHeight);
        eyes.AddSliderRow("SldIrisPos", "眼球位置", "IrisPosSetting");
        eyes.AddSliderRow("SldIrisSmooth", "眼球平滑", "IrisSmoothSetting");
        eyes.AddSwitchRow("TogAutoBlink", "自动眨眼").High(RowHeight);
        eyes.AddSliderRow("SldBlinkrate", "眨眼频率", "AutoBlinkSetting");

        body.AddHeading("嘴巴");
        SceneObject mouth = body.AddCard();
        mouth.AddSwitchRow("TogLipsync", "声音驱动口型").High(RowHeight);
        mouth.AddSliderRow("SldMouthopen", "张嘴幅度");

        body.AddHeading("头部与身体");
        SceneObject limbs = body.AddCard();
        limbs.AddSliderRow("SldShakeHead", "摇头幅度");
        limbs.AddSliderRow("SldShakerate", "头部平滑");
        limbs.AddSliderRow("SldBody", "转身幅度");
        limbs.AddSliderRow("SldBodySmooth", "身体平滑");
        limbs.AddSwitchRow("TogLockArm", "锁定手臂").High(RowHeight);
        return page;
    }
}
