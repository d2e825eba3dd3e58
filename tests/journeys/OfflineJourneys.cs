/*
 * Signs in with a network, starts again without one, and then once more with it, all on the same
 * data folder. WithoutNetwork gives the launcher for the middle start and skips the test where the
 * system refuses one. It is called before the first sign-in, so that a skip costs no app run.
 */
using System.ComponentModel;

namespace Velto.Journeys;

/// <summary>A start with no network at all, not even a loopback: the built-in server listens, yet nothing reaches it.</summary>
public sealed class OfflineJourneys : IDisposable
{
    private const string Silence = "does not answer, so you stay signed in";

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_start_without_a_network_keeps_the_sign_in_says_so_once_and_the_next_start_goes_live()
    {
        string[] options = ["--data-dir", _data.Path, "--camera", Samples.File("people/thanks.mkv")];
        string[] withoutNetwork = WithoutNetwork();
        using (var user = new Journey(new AppProcess(options)))
        {
            user.SignIn();
            user.Quit();
        }

        using (var offline = new Journey(new AppProcess(withoutNetwork, options)))
        {
            offline.WaitForText("网络断开");
            offline.Look("offline-start");
            offline.Click("BtnDetermine");
            // The retry fails and the notice returns, yet the log line below must still be there
            // just once.
            offline.WaitForText("网络断开");
            Assert.Single(offline.App.Output.Split('\n'), line => line.Contains(Silence, StringComparison.Ordinal));
            offline.Quit();
        }

        Assert.Contains("\"FormalUserInfo\"", File.ReadAllText(_data.File("preferences.json")));
        using var again = new Journey(new AppProcess(options));
        // ReachLive returning true counts here as having had to sign in again.
        Assert.False(again.ReachLive(), "The sign-in was lost.");
        again.WaitUntil(() => again.Stage.DrivenFrames > 60);
        again.Look("live-after-offline-start");
        Assert.DoesNotContain(Silence, again.App.Output);
        again.Quit();
    }

    /// <summary>A launcher that gives the app a network of its own with nothing in it. Making one needs the right to.</summary>
    private static string[] WithoutNetwork()
    {
        string[] launcher = ["unshare", "--net"];
        try
        {
            // A trial run of the same launcher with a harmless command. A refusal gives a non-zero
            // exit and so InvalidOperationException from Tool.Run; a missing program gives
            // Win32Exception.
            Tool.Run(launcher[0], [.. launcher[1..], "true"]);
        }
        catch (Exception failure) when (failure is InvalidOperationException or Win32Exception)
        {
            Assert.Skip($"A network of its own cannot be made here: {failure.Message}");
        }

        return launcher;
    }
}
