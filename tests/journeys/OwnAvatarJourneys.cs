/*
 * Chooses the third avatar in the list, waits until the stage reports its model, and then watches
 * its hands go from rest to raised as the clip plays.
 */
namespace Velto.Journeys;

/// <summary>The realism avatar in the real window, with a clip as the camera.</summary>
public sealed class OwnAvatarJourneys
{
    [Fact]
    public void The_realism_avatar_is_chosen_and_follows_the_user()
    {
        using var data = new TempFolder();
        using var user = new Journey(data.Path, "--camera", Samples.File("people/thanks.mkv"));
        user.SignIn();
        user.Click("BtnChSetting");
        user.Click("ContentCh/2/BtnItemOnclick");
        user.WaitUntil(() => user.Stage.Model == "Velto_Boy");
        user.Screenshot("realism-chosen");
        user.Click("BtnBack");

        // Waiting for rest first makes the later raise a real movement rather than a pose already
        // held.
        user.WaitUntil(() => HighestHand() < 0.2f);
        user.Screenshot("realism-at-rest");
        user.WaitUntil(() => HighestHand() > 0.4f);
        user.Screenshot("realism-hand-raised");
        user.Quit();

        float HighestHand() => user.Stage is var stage ? Math.Max(stage.LeftHand.Y, stage.RightHand.Y) : 0;
    }
}
