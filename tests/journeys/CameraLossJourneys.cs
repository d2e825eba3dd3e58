/*
 * Checks that the app lives on when no camera frames come. One test starts it with a driver that
 * finds no camera, the other kills the ffmpeg processes that decode a clip in the middle of a
 * live. Both end the app before they read its output, so that all of it has arrived, and expect a
 * single line about the loss.
 */
namespace Velto.Journeys;

/// <summary>A camera that gives nothing: there is none at all, or it goes away in the middle of a live.</summary>
public sealed class CameraLossJourneys : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Without_a_camera_the_terminal_says_so_once_and_names_the_option_that_stands_in_for_one()
    {
        // SDL's "dummy" driver finds no camera, whatever this computer has.
        using var user = new Journey(new AppProcess(["--data-dir", _data.Path], ("SDL_CAMERA_DRIVER", "dummy")));
        user.SignIn();
        user.Look("no-camera");
        Assert.Equal(0, user.Stage.DrivenFrames);
        // The count of lines below covers this click too, so switching must not print the message
        // again.
        user.Click("BtnCamRotate");
        user.Look("no-camera-switched");

        user.Quit();
        string told = Assert.Single(user.App.Output.Split('\n'), line => line.Contains("camera", StringComparison.Ordinal));
        Assert.StartsWith("No camera is found", told);
        Assert.Contains("--camera FILE", told);
    }

    [Fact]
    public void A_camera_that_goes_away_stops_the_frames_and_the_app_goes_on()
    {
        using var user = new Journey(_data.Path, "--camera", Samples.File("people/thanks.mkv"));
        user.SignIn();
        // Frames must flow first, or the standstill checked later would prove nothing.
        user.WaitUntil(() => user.Stage.DrivenFrames > 10);
        // The name in comm ends with a line break, which Trim removes before the comparison.
        int[] decoders = [.. user.App.Children.Where(id => File.ReadAllText($"/proc/{id}/comm").Trim() == "ffmpeg")];
        Assert.NotEmpty(decoders);
        Array.ForEach(decoders, id => Tool.Run("kill", "-KILL", id));

        user.WaitUntil(() => HoldsStill(user), "the frames to stop");
        user.Click("BtnBgSetting");
        user.WaitUntil(() => user.CanTouch("ContentBg/0"));
        user.Click("BtnBack");
        user.WaitUntil(() => user.CanTouch("BtnHeadPicture"));

        // Quit would fail on any error line. Here such lines may appear, but not " at ", which
        // marks a stack trace.
        user.App.Signal("TERM");
        Assert.Equal(0, user.App.WaitForExit());
        Assert.DoesNotContain(" at ", user.App.Errors, StringComparison.Ordinal);
        Assert.Single(user.App.Output.Split('\n'), line => line.StartsWith("The camera \"thanks.mkv\" ", StringComparison.Ordinal));
    }

    /// <summary>Whether no new frame drives the avatar for a second of the app's clock.</summary>
    private static bool HoldsStill(Journey user)
    {
        // With 42 frames at time 8.0, this waits until the clock passes 9.0 and returns true only
        // if the count is still 42. A late frame gives false, and the caller's WaitUntil starts
        // another round.
        int driven = user.Stage.DrivenFrames;
        double end = user.App.Ask<double>("time") + 1;
        user.WaitUntil(() => user.App.Ask<double>("time") > end);
        return user.Stage.DrivenFrames == driven;
    }
}
