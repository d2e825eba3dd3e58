/*
 * Checks the live screen with a moving clip and with a still picture as the camera. The first
 * journey signs in, sees the avatar's hands move, visits the panels in both orientations, changes
 * the stage and quits; a second start on the same _data folder must then find the avatar,
 * background and camera angle as they were left. The other journey checks that a still person
 * gives still hands, then runs the face calibration. Both poll the app through WaitUntil, and Rest
 * takes its pauses from the app's own time.
 */
namespace Velto.Journeys;

/// <summary>The live screen in the real window, with a clip as the camera.</summary>
public sealed class LiveJourneys : IDisposable
{
    /// <summary>
    /// Each entry holds the button that opens a panel, a control that can be touched only once the
    /// panel is usable, and the word that VisitPanels puts in the screenshot's name.
    /// </summary>
    private static readonly (string Button, string Content, string Picture)[] Panels =
    [
        ("BtnChSetting", "ContentCh/0", "avatars"), ("BtnBgSetting", "ContentBg/0", "backgrounds"),
        ("BtnDynamicSetting", "BtnCalibration", "tracking"),
    ];

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_new_user_is_followed_makes_the_stage_their_own_and_finds_it_so_after_a_restart()
    {
        StageView left;
        using (Journey user = Start("people/thanks.mkv"))
        {
            user.SignIn();
            SeeTwoPoses(user);
            VisitPanels(user, "portrait");
            user.Click("BtnSwitchScreen");
            user.WaitUntil(() => user.WindowSize.X > user.WindowSize.Y);
            Rest(user, 1);
            user.Look("live-landscape");
            VisitPanels(user, "landscape");
            user.Click("BtnSwitchScreen");
            user.WaitUntil(() => user.WindowSize.X < user.WindowSize.Y);
            MoveAndClosePreview(user);
            ChangeTheStage(user);
            user.Look("live-changed");
            // Read before Quit, while the app can still answer; the second start is compared with
            // this snapshot.
            left = user.Stage;
            user.Quit();
        }

        using Journey again = Start("people/thanks.mkv");
        again.WaitUntil(() => again.Stage.DrivenFrames > 0);
        again.WaitUntil(() => (again.Stage.Model, again.Stage.Background) == (left.Model, left.Background));
        // Model and background are compared exactly, but the camera position only to within 0.02,
        // as it is made of floating-point numbers. All three are waited for, since the first
        // driven frame may come before the stage is restored.
        again.WaitUntil(() => Vector3.Distance(again.Stage.Camera, left.Camera) < 0.02f);
        again.Look("live-restarted");
        again.Quit();
    }

    [Fact]
    public void A_still_person_is_held_still_and_their_face_is_calibrated()
    {
        using Journey user = Start("people/portrait.png");
        user.SignIn();
        user.WaitUntil(() => user.Stage.DrivenFrames > 0);
        SeeTheHandsHoldStill(user);
        user.Click("BtnDynamicSetting");
        user.Click("BtnCalibration");
        user.WaitUntil(() => user.TextOf("t_timing") == "我已准备好，立即标定");
        user.Look("calibration-prompt");
        user.Click("BtnImmediateCalibration");
        Rest(user, 1);
        user.Look("calibration");
        user.WaitForText("标定完成");
        user.Look("calibration-done");
        user.Click("BtnExperience");
        user.WaitUntil(() => user.CanTouch("BtnChSetting") && user.CanTouch("TitleRtcLocal/BtnClose"));
        user.Quit();
    }

    private static void SeeTwoPoses(Journey user)
    {
        user.WaitUntil(() => user.Stage.DrivenFrames > 60 && !user.Shows("加载中") && !user.Shows("rtc"));
        // Rest is awaited before the raised hand, so the avatar must be seen to move. HighestHand
        // takes the higher of the two: below 0.2 both hands are down, above 0.4 at least one is
        // up, and the gap between keeps jitter from passing as movement.
        user.WaitUntil(() => HighestHand(user) < 0.2f);
        user.Look("live-at-rest");
        user.WaitUntil(() => HighestHand(user) > 0.4f);
        user.Look("live-hand-raised");

        static float HighestHand(Journey user) => user.Stage is var stage ? Math.Max(stage.LeftHand.Y, stage.RightHand.Y) : 0;
    }

    /// <summary>Reads where the avatar's hands are five times a second for twenty seconds, once the tracker has settled.</summary>
    private static void SeeTheHandsHoldStill(Journey user)
    {
        Rest(user, 2);
        StageView[] seen = [.. Enumerable.Range(0, 100).Select(_ =>
        {
            Rest(user, 0.2);
            return user.Stage;
        })];
        user.Look("live-still");
        AssertStill("left", [.. seen.Select(view => view.LeftHand)]);
        AssertStill("right", [.. seen.Select(view => view.RightHand)]);

        static void AssertStill(string side, Vector2[] places)
        {
            // The largest X and Y minus the smallest, over all samples, so a slow drift counts as
            // much as a jump. Places (0.10, 0.20) and (0.12, 0.19) give a spread of (0.02, 0.01),
            // which passes the limit of 0.03.
            Vector2 spread = places.Aggregate(Vector2.Max) - places.Aggregate(Vector2.Min);
            Assert.True(
                spread.X <= 0.03f && spread.Y <= 0.03f, $"The avatar's {side} hand moved over {spread}: {string.Join(' ', places)}");
        }
    }

    private static void VisitPanels(Journey user, string orientation)
    {
        foreach ((string button, string content, string picture) in Panels)
        {
            user.Click(button);
            user.WaitUntil(() => user.CanTouch(content));
            Rest(user, 0.7);
            user.Look($"live-{picture}-{orientation}");
            user.Click("BtnBack");
        }
    }

    private static void MoveAndClosePreview(Journey user)
    {
        var goal = new Vector2(200, 1400);
        user.Drag(user.BoundsOf("ImRtcFather").Center, goal);
        Assert.InRange(Vector2.Distance(user.BoundsOf("ImRtcFather").Center, goal), 0, 4);
        user.Click("TitleRtcLocal/BtnClose");
        Assert.False(user.CanTouch("ImRtcFather"));
        // Counted after the preview is closed, so the 20 further frames show that tracking goes on
        // without it.
        int driven = user.Stage.DrivenFrames;
        user.WaitUntil(() => user.Stage.DrivenFrames > driven + 20);
    }

    private static void ChangeTheStage(Journey user)
    {
        StageView first = user.Stage;
        user.Click("BtnChSetting");
        user.Click("ContentCh/1/BtnItemOnclick");
        // A null model does not count as a change; the wait ends only when another avatar is
        // reported.
        user.WaitUntil(() => user.Stage.Model is { } model && model != first.Model);
        user.Click("BtnSizeHoming");
        user.Slide("SldCamRot", 0.6f);
        user.Click("BtnBack");
        Rest(user, 2);
        user.Click("BtnBgSetting");
        user.Click("ContentBg/1/BtnItemOnclick");
        user.WaitUntil(() => user.Stage.Background != first.Background);
        user.Click("BtnBack");
    }

    /// <summary>Lets seconds pass on the app's own clock.</summary>
    private static void Rest(Journey user, double seconds)
    {
        double end = user.App.Ask<double>("time") + seconds;
        user.WaitUntil(() => user.App.Ask<double>("time") > end);
    }

    private Journey Start(string camera) => new(_data.Path, "--camera", Samples.File(camera));
}
