/*
 * Runs the face calibration from the live screen and checks its count, its time limit, its
 * messages and the return of the camera preview. Begin taps through to the running calibration;
 * the end then comes from the camera picture, from a start message left unanswered, or from events
 * the test distributes itself. Preview gives the place of the camera picture, which grows during
 * calibration and has to be back afterwards.
 */
using Velto.Base;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class CalibrationTests : LiveScreenTest
{
    private const string StartMessage = "orvelstartfacelandmark";

    [Fact]
    public void In_landscape_it_succeeds_and_gives_the_preview_back_and_no_time_out_follows()
    {
        GoLive(Samples.File("people/portrait.png"));
        TurnScreen();
        Rect preview = Preview();
        bool timedOut = false;
        // Listens from before the start, so that a time-out at any later moment is caught.
        EventBus.AddListener(
            DataEventTypes.DynamicDataTips,
            entity => timedOut |= entity is EventGeneralData { DataType: EventConstants.CALIBRATION_END_OF_TIMEOUT });

        Begin();
        Assert.Equal(0, Vector2.Distance(Screen.Size / 2, Preview().Center), 0.1);
        Assert.InRange(Preview().Height, 700, Screen.Height);
        Phone.WaitForText("标定完成");
        // Long enough for a time limit that success had failed to stop to run out.
        Host.RunFor(16);
        Host.Click("BtnExperience");

        Assert.False(timedOut);
        Assert.Equal(["LiveBaseItemMenu"], Phone.Pages);
        Assert.Equal((preview, true, false), (Preview(), Screen.IsLandscape, RtcRudpHelper.isCalibrationIng));
    }

    [Fact]
    public void Leaving_stops_the_count_and_the_next_calibration_has_its_full_time()
    {
        GoLive();
        // With the start message unanswered, only the time limit can end the calibration.
        Phone.Server.Faults.Set(StartMessage, new Fault.Silence());
        Begin();
        // Leaves halfway through the count of three, before the start message is due.
        Host.RunFor(1.5);
        Host.Click("DynamicIdentificationPanel/BtnBack");

        Begin();
        Assert.Equal("3", Sight.TextOf("TCountdown"));
        Assert.Equal(new Vector2(1080, 1440), Preview().Size);
        // Failure must come between 17.8 and 18.6 seconds after the second start. Time carried
        // over from the first attempt would bring it too early.
        Host.RunFor(17.8);
        Assert.False(Sight.Shows("标定失败"));
        Host.RunFor(0.8);

        Assert.Equal(("标定失败", "标定超时"), (Sight.TextOf("TTitle"), Sight.TextOf("TTips")));
        Host.RunUntil(() => Phone.Server.Faults.Seen(StartMessage) > 0);
        // One message in all: the abandoned attempt never sent its own.
        Assert.Equal(1, Phone.Server.Faults.Seen(StartMessage));
    }

    [Fact]
    public void A_failure_shows_its_reason_and_confirming_after_the_back_key_keeps_the_live_screen()
    {
        GoLive();
        Host.Click("TitleRtcLocal/BtnClose");
        Begin();

        EventBus.Distribution(new EventGeneralData(EventConstants.DYNAMIC_IDENTI_FICATION_TIPS, "请不要低头"));
        Host.RunFor(1.1);
        Assert.Equal("请不要低头", Sight.TextOf("TPrompt"));
        EventBus.Distribution(new EventGeneralData(EventConstants.CALIBRATION_END_OF_FAILURE, "光线太暗"));
        // The general end event that follows must not replace the failure and its reason.
        EventBus.Distribution(new EventGeneralData(EventConstants.CALIBRATION_END_OF, ""));
        Assert.Equal(("标定失败", "光线太暗"), (Sight.TextOf("TTitle"), Sight.TextOf("TTips")));
        Host.Press(Key.Escape);
        Host.Click("BtnExperience");

        Assert.Equal(["LiveBaseItemMenu"], Phone.Pages);
        // The preview was closed before the calibration, so it must not reappear afterwards.
        Assert.Equal(Vector2.Zero, Preview().Size);
    }

    private static Rect Preview()
    {
        // Draws first, so that the bounds belong to the current layout.
        Overlay.Draw();
        return Sight.Find("ImRtcFather").Rect.ScreenBounds;
    }

    private void Begin()
    {
        Host.Click("BtnDynamicSetting");
        Host.Click("BtnCalibration");
        Host.Click("BtnImmediateCalibration");
        Assert.Equal(("我已准备好，立即标定 3", 1), (Sight.TextOf("t_timing"), Phone.Pages.Length));
        // The button counts down from 3 before it can be used, so the second tap waits until that
        // is over.
        Host.RunFor(3.1);
        Host.Click("BtnImmediateCalibration");
    }
}
