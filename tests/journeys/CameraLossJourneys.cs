namespace Velto.Journeys;

/// <summary>The camera goes away in the middle of a live: here the decoders of the clip that stands in for it die.</summary>
public sealed class CameraLossJourneys : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_camera_that_goes_away_stops_the_frames_and_the_app_goes_on()
    {
        using var user = new Journey(_data.Path, "--camera", Samples.File("people/thanks.mkv"));
        user.SignIn();
        user.WaitUntil(() => user.Stage.DrivenFrames > 10);
        int[] decoders = [.. user.App.Children.Where(id => File.ReadAllText($"/proc/{id}/comm").Trim() == "ffmpeg")];
        Assert.NotEmpty(decoders);
        Array.ForEach(decoders, id => Tool.Run("kill", "-KILL", id));

        user.WaitUntil(() => HoldsStill(user), "the frames to stop");
        user.Click("BtnBgSetting");
        user.WaitUntil(() => user.CanTouch("ContentBg/0"));
        user.Click("BtnBack");
        user.WaitUntil(() => user.CanTouch("BtnHeadPicture"));

        user.App.Signal("TERM");
        Assert.Equal(0, user.App.WaitForExit());
        Assert.DoesNotContain(" at ", user.App.Errors, StringComparison.Ordinal);
    }

    /// <summary>Whether no new frame drives the avatar for a second of the app's clock.</summary>
    private static bool HoldsStill(Journey user)
    {
        int driven = user.Stage.DrivenFrames;
        double end = user.App.Ask<double>("time") + 1;
        user.WaitUntil(() => user.App.Ask<double>("time") > end);
        return user.Stage.DrivenFrames == driven;
    }
}
