/*
 * Runs the app on a small disk that can be filled or made read-only, and checks that this neither
 * damages stored files nor loses the login. One test spoils the disk before a start, which must
 * then be refused; the other fills it while the app runs. Each signs in first, while there is
 * room, and at the end makes the disk usable and starts again, where ReachLive returns false if no
 * new sign-in was needed.
 */
namespace Velto.Journeys;

/// <summary>The data folder on a disk of its own, which fills up or turns read-only.</summary>
public sealed class DiskJourneys
{
    private const string Boy = "ContentCh/1";

    [Fact]
    public void A_full_or_read_only_data_folder_stops_the_start_with_one_line_and_spoils_nothing()
    {
        // The reason is evaluated even when the test is not skipped, so a null is replaced by an
        // empty text.
        Assert.SkipWhen(SmallDisk.Unavailable is not null, SmallDisk.Unavailable ?? "");
        using var disk = new SmallDisk(64 << 20);
        using (Journey user = Start(disk))
        {
            user.SignIn();
            user.Quit();
        }

        // Taken after the app has ended, so no file changes while it is hashed.
        Dictionary<string, string> stored = Stores.Contents(disk.Path);
        foreach ((Action spoil, string words) in new (Action, string)[]
        {
            (disk.Fill, "its disk is full"),
            (() =>
            {
                // Room is made first, since nothing can be deleted once the disk is read-only.
                disk.Empty();
                disk.MakeReadOnly();
            }, "Read-only file system"),
        })
        {
            spoil();
            // The probe is left out, and a Journey would not do, as it waits for frames that a
            // refused start never draws.
            using var refused = new AppProcess(["--data-dir", disk.Path], ("DOTNET_STARTUP_HOOKS", null));
            Assert.Equal(2, refused.WaitForExit());
            // Empty errors also split into one element, "", but that fails the check for the
            // words.
            Assert.Contains(words, Assert.Single(refused.Errors.Split('\n')));
            Assert.Equal(stored, Stores.Contents(disk.Path));
        }

        disk.MakeWritable();
        using Journey again = Start(disk);
        Assert.False(again.ReachLive(), "The login was lost.");
        again.Quit();
    }

    [Fact]
    public void A_disk_that_fills_during_a_run_keeps_what_was_stored_and_takes_no_cut_download()
    {
        Assert.SkipWhen(SmallDisk.Unavailable is not null, SmallDisk.Unavailable ?? "");
        using var disk = new SmallDisk(64 << 20);
        using (Journey user = Start(disk))
        {
            user.SignIn();

            // The list comes from the server, which shares the disk, so it is fetched while there is room.
            user.Click("BtnChSetting");
            user.WaitUntil(() => user.CanTouch($"{Boy}/BtnDowVrm"));
            disk.Fill();
            user.Click($"{Boy}/BtnDowVrm");
            user.WaitUntil(() => user.CanTouch($"{Boy}/BtnDowVrm"), "the download to fail");
            // Changes a setting while nothing more fits on the disk; AssertReadable then checks
            // that preferences.json, if present, still parses.
            user.Slide("SldCamRot", 0.7f);
            user.Click("BtnBack");
            user.App.Signal("TERM");
            Assert.Equal(0, user.App.WaitForExit());
            Assert.DoesNotContain(" at ", user.App.Errors, StringComparison.Ordinal);
        }

        // Looked at before the next start, which might rewrite the files and hide damage.
        Stores.AssertReadable(disk.Path);
        Assert.Empty(Stores.DownloadedModels(disk.Path, "boy"));
        disk.Empty();
        using Journey again = Start(disk);
        Assert.False(again.ReachLive(), "The login was lost.");
        again.Click("BtnChSetting");
        again.Click($"{Boy}/BtnDowVrm");
        // The file alone does not count as the end: the progress slider must be gone too before
        // the hashes are compared.
        again.WaitUntil(() => Stores.DownloadedModels(disk.Path, "boy").Length == 1 && !again.CanTouch($"{Boy}/SdrLoadVrm"));
        Stores.AssertWholeDownloads(disk.Path);
        again.Quit();
    }

    private static Journey Start(SmallDisk disk) => new(disk.Path, "--camera", Samples.File("people/thanks.mkv"));
}
