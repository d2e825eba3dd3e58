/*
 * Checks two start-up behaviours of the client: which log lines reach the file log, and which
 * analytics reports survive a logout. xUnit builds a new instance for each test, so the rig in the
 * field is started afresh and disposed afterwards. The second test drives one rig through sign-in,
 * logout, restart and another sign-in, then reads the analytics file that the server wrote.
 */
using Velto.Base;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly ClientRig _rig = new(grantCamera: false);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_version_line_stays_on_the_console_and_later_lines_marked_for_upload_go_to_the_file_log()
    {
        DebugTool.Log("PROBE", "marked", isUpload: true);
        DebugTool.Log("PROBE", "unmarked");

        string log = _rig.ReadLog();
        Assert.Matches(@"VeltoTag:\[PROBE\]\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{13}:marked", log);
        Assert.DoesNotContain("unmarked", log);
        Assert.DoesNotContain("APP_VERSION", log);
        Assert.Contains(_rig.Host.Lines, line => line.Text.StartsWith("[APP_VERSION]") && line.Text.EndsWith(":" + ClientConstants.versionCodeName));
        Assert.Contains(_rig.Host.Lines, line => line.Text.StartsWith("[PROBE]") && line.Text.EndsWith(":unmarked"));
    }

    [Fact]
    public void The_start_up_after_a_logout_reports_nothing_until_the_next_sign_in_and_then_everything_once()
    {
        _rig.SignIn();
        string analytics = _rig.Server.Folders.Analytics(_rig.UserId);
        UserHelper.Logout();
        _rig.AwaitRestart();

        // Nobody is signed in at this point, between the restart and the next sign-in. The report
        // must be dropped, not queued for the second session, which the last assertion checks.
        BurialPointManager.GetInstance.AddPointReport("BetweenLives", new() { ["At"] = 1 });
        _rig.SignIn();
        BurialPointManager.GetInstance.AddPointReport("SecondLive", new() { ["At"] = 2 });
        _rig.Host.RunFor(10);
        _rig.Host.RunUntil(() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("SecondLive"));

        string[] lines = File.ReadAllLines(analytics);
        Assert.Single(lines, line => line.Contains("\"SecondLive\""));
        Assert.DoesNotContain(lines, line => line.Contains("BetweenLives"));
    }
}
