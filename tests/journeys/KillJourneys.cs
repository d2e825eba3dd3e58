namespace Velto.Journeys;

/// <summary>The app is killed outright at moments of its own choosing, and the next start finds all that it had stored.</summary>
public sealed class KillJourneys : IDisposable
{
    private const string Boy = "ContentCh/1";

    private static readonly string[] StartFiles = ["app.lock", "server/ports.json", "server/velto.db", "preferences.json"];

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_kill_during_the_start_the_login_a_download_or_a_change_of_settings_loses_nothing()
    {
        int seed = Random.Shared.Next();
        var moments = new Random(seed);

        // A failure can then be brought back with the same moments.
        TestContext.Current.TestOutputHelper?.WriteLine($"The moments come from the seed {seed}.");
        using (var starting = new AppProcess(["--data-dir", _data.Path, "--camera", Samples.File("people/thanks.mkv")]))
        {
            string file = _data.File(StartFiles[moments.Next(StartFiles.Length)]);
            Assert.True(SpinWait.SpinUntil(() => File.Exists(file), AppProcess.Patience), $"{file} was not made. {starting.Errors}");
            Kill(starting);
        }

        using (Journey user = Restart())
        {
            user.Click("BtnAgree");
            user.Click("BtnLogin");
            user.EnterPhoneAndCode(Signing.Phone);
            Kill(user, moments.Next(4));
        }

        string? girl;
        using (Journey user = Restart())
        {
            user.ReachLive();
            girl = user.Stage.Model;
            user.Click("BtnChSetting");
            user.Click($"{Boy}/BtnDowVrm");
            Kill(user, moments.Next(3));
        }

        string? boy;
        using (Journey user = Restart())
        {
            Assert.False(user.ReachLive(), "The login was lost.");
            user.Click("BtnChSetting");
            user.Click($"{Boy}/BtnItemOnclick");
            user.WaitUntil(() => user.Stage.Model is { } model && model != girl);
            boy = user.Stage.Model;
            user.Slide("SldCamRot", 0.3f + moments.NextSingle() * 0.4f);
            Kill(user, moments.Next(3));
        }

        using (Journey user = Restart())
        {
            Assert.False(user.ReachLive(), "The login was lost.");
            user.WaitUntil(() => user.Stage.Model == boy);
            user.Quit();
        }
    }

    private static void Kill(AppProcess app)
    {
        app.Signal("KILL");
        app.WaitForExit();
    }

    /// <summary>Lets a few frames pass, so that the kill falls before, during or after the writes that the last action caused.</summary>
    private static void Kill(Journey user, int frames)
    {
        int end = user.App.Ask<int>("frame") + frames;
        while (user.App.Ask<int>("frame") < end)
        {
        }

        Kill(user.App);
    }

    /// <summary>Checks the stores from outside before the app reads them.</summary>
    private Journey Restart()
    {
        Stores.AssertReadable(_data.Path);
        Stores.AssertWholeDownloads(_data.Path);
        return new Journey(_data.Path, "--camera", Samples.File("people/thanks.mkv"));
    }
}
