/*
 * Starts a whole second app, then a server alone, on the folder of a running app, and expects each
 * to end with its own exit code and message. The first app must keep its ports file unchanged and
 * still be able to switch avatars afterwards.
 */
namespace Velto.Journeys;

/// <summary>A second copy of the app, or of its server alone, started on a data folder that a running app uses.</summary>
public sealed class SecondCopyJourneys : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_second_copy_says_why_it_stops_and_leaves_the_first_its_stores_and_ports()
    {
        using var user = new Journey(_data.Path, "--camera", Samples.File("people/thanks.mkv"));
        user.SignIn();
        Dictionary<string, string> before = Stores.Contents(_data.Path);

        foreach ((string[] arguments, int exitCode, string words) in new[]
        {
            (new[] { "--data-dir", _data.Path }, 1, "already running"),
            (["server", "--data-dir", _data.Path], 2, "Another copy of Velto runs a server"),
        })
        {
            using var second = new AppProcess(arguments, ("DOTNET_STARTUP_HOOKS", null));
            Assert.Equal(exitCode, second.WaitForExit());
            // Splitting at line breaks and asking for a single piece means that the error text is
            // exactly one line.
            Assert.Contains(words, Assert.Single(second.Errors.Split('\n')));
        }

        Assert.Equal(before["server/ports.json"], Stores.Contents(_data.Path)["server/ports.json"]);
        string? first = user.Stage.Model;
        user.Click("BtnChSetting");
        user.Click("ContentCh/1/BtnItemOnclick");
        user.WaitUntil(() => user.Stage.Model is { } model && model != first);
        user.Quit();
    }
}
