/*
 * Checks how the live screen answers command words sent over the event bus, and what its own
 * buttons send. Raise distributes a word; Listen records each word heard together with the
 * orientation flag at that moment, which makes the order of closing, turning and opening visible.
 * The orientation flag is static, so a test that sets it by hand has to put it back.
 */
using Velto.Base;
using Velto.Communication;
using Velto.Drive;
using static Velto.Ui.AllAddressPanels;
using static Velto.Ui.MobileUIStyle;

namespace Velto.Ui.Tests;

public sealed class LiveCommandTests : LiveScreenTest
{
    [Fact]
    public void Only_exact_words_steer_the_live_screen_and_the_others_change_nothing()
    {
        GoLive();
        Open("BtnBgSetting", "ContentBg");
        string[] before = [.. Sight.Texts];

        // Near misses: other letter case, a trailing space, an incomplete or unknown path, and no
        // text at all.
        foreach (string word in (string[])[LIVE_DEVICES_SETTING_PANEL, "uipanel/ios/live/no", LIVE_NO_SETTING_MENU_PANEL + " ",
            "UIPanel/IOS/Live/landscape/LiveItemMenu", "ORDER_AR_start", "", "UIPanel/IOS/Live/Portrait"])
        {
            Raise(word);
        }

        // An event of the right type that carries no word must be ignored as well.
        EventBus.Distribution(new BaseEventEntity { EventType = UIEventTypes.SwitchIncludePanel });
        Host.RunFor(1.1);
        Assert.Equal(before, Sight.Texts);
        Assert.Equal((false, false, false), (Screen.IsLandscape, IsLandscape, SceneConfigIos.IsInAr));

        // An exact word does close the list, which shows that the silence before was not due to a
        // dead channel.
        Raise(LIVE_NO_SETTING_PANEL);
        Assert.False(Sight.Shows("选择背景"));

        // A flag that names no orientation opens no panel and offers no AR.
        UISytle = (LivePanelStyle)2;
        Host.Click("BtnChSetting");
        Host.RunFor(0.5);
        // Clearing the screen and bringing it back shows the menu anew while the flag has the odd
        // value.
        Host.Click("BtnClearScreen");
        Host.Click("BtnDisplayScreen");
        // Put back before the assertions, so that a failing one does not leave the odd flag to
        // later tests.
        UISytle = LivePanelStyle.PORTRAINT;
        Assert.False(Sight.Shows("选择形象"));
        Assert.Null(Sight.TryFind("BtnSwitchArMode"));
    }

    [Fact]
    public void Turning_the_screen_closes_everything_before_the_flag_turns_then_scales_and_places_for_the_new_side()
    {
        GoLive();
        List<(string Word, LivePanelStyle Style)> heard = Listen();
        CanvasScaler scaler = SceneObject.Find("Canvas")!.Get<CanvasScaler>()!;

        Open("BtnBgSetting", "ContentBg");
        foreach ((bool landscape, string bar) in ((bool, string)[])[(true, LIVE_ITEM_MENU_LANDSCAPE), (false, LIVE_ITEM_MENU_PORTRAIT)])
        {
            LivePanelStyle before = UISytle;
            heard.Clear();
            Host.Click("BtnSwitchScreen");
            // Both closing words must still carry the old orientation, and only the word for the
            // new bar the new one. Otherwise the panels of the old side would be closed under the
            // wrong flag.
            Assert.Equal([(LIVE_NO_SETTING_MENU_PANEL, before), (LIVE_NO_SETTING_PANEL, before), (bar, UISytle)], heard);
            Assert.Equal(landscape, IsLandscape);
            Assert.False(Sight.Shows("选择背景"));
            AssertTurned(landscape);
        }

        void AssertTurned(bool landscape)
        {
            Assert.Equal((landscape, landscape ? 1 : 0), (Screen.IsLandscape, scaler.Match));
            Assert.Equal(landscape ? new Vector2(-350, 250) : new Vector2(-214, 458), Sight.Find("ImRtcFather").Rect.AnchoredPosition);
            Assert.Equal(landscape ? RtcConfig.ORIENTATION_LANDSCAPE : RtcConfig.ORIENTATION_PORTRAIT, RtcConfig.codingOrientation);

            // Only the matched side governs the scale, and it ends at 1080, going past it on the out-back curve when it moves.
            float lowest = float.MaxValue;
            // Goes frame by frame, because the overshoot lasts only a moment and the end value
            // would not show it.
            for (double waited = 0; waited < 1.1; waited += Host.FrameTime.TotalSeconds)
            {
                Host.Step();
                lowest = Math.Min(lowest, Matched());
            }

            Assert.Equal(1080, Matched());
            Canvas canvas = SceneObject.Find("Canvas")!.Get<Canvas>()!;
            canvas.LayOut();
            Assert.Equal(Screen.Size, canvas.Owner.Rect.Size);
            // Turning to landscape must dip 40 to 200 below 1080 before settling. Turning back
            // must never go below it, so the difference is exactly 0.
            Assert.InRange(1080 - lowest, landscape ? 40 : 0, landscape ? 200 : 0);

            float Matched() => landscape ? scaler.ReferenceResolution.Y : scaler.ReferenceResolution.X;
        }
    }

    [Theory]
    [InlineData(EBackgroundTypes.BgVideo)]
    [InlineData(EBackgroundTypes.Bg3D)]
    public void Only_a_picture_background_goes_with_the_avatar_into_AR_and_otherwise_only_the_preview_narrows(int type)
    {
        GoLive();
        BackgroundInfo background = VeltoDriveManager.GetBackgroundInfo()!;
        // Changes the type on the live object itself, so no other background is loaded.
        background.Type = type;

        Raise(ORDER_AR_START);
        Host.RunFor(2);
        Assert.False(SceneConfigIos.IsInAr);
        // The preview goes from 4:3 to 16:9 at the same width: 240 × 9 / 16 is 135, and after the
        // stop 240 × 3 / 4 is 180 again.
        Assert.Equal((new Vector2(240, 135), 135f), (Sight.Find("RawImageRtcLocal").Rect.SizeDelta, Sight.Find("TitleRtcLocal").Rect.Width));

        Raise(ORDER_AR_STOP);
        Host.RunFor(2);
        Assert.Equal((new Vector2(240, 180), 180f), (Sight.Find("RawImageRtcLocal").Rect.SizeDelta, Sight.Find("TitleRtcLocal").Rect.Width));
        // Same object and same type: the background was neither replaced nor converted on the way.
        Assert.Same(background, VeltoDriveManager.GetBackgroundInfo());
        Assert.Equal(type, background.Type);
    }
}
