/*
 * Tests the app's upgrade from the check button to handing the package to the installer. The
 * constructor registers a recording installer, publishes a package on the test server and opens
 * the about page, where the tests begin. Tests vary the shared offer with "with" expressions and
 * use Check to bring up its dialog. The installer's list then tells whether, how often and with
 * which path a package was handed over.
 */
using IOS;
using Velto.Base;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class UpgradeTests : SignedInTest
{
    private readonly Installer _installer = new();
    /// <summary>
    /// Three million bytes in a varying pattern, so that damaged content shows in the comparison.
    /// The cast keeps the low byte: i = 37 gives 259, stored as 3.
    /// </summary>
    private readonly byte[] _package = [.. Enumerable.Range(0, 3_000_000).Select(i => (byte)(i * 7))];
    private readonly UpgradeOffer _offer;

    public UpgradeTests()
    {
        AndroidBridge.Serve(UpgradePackage.InstallerClass, _installer);
        string file = Path.Combine(Application.DataFolder, "package.apk");
        File.WriteAllBytes(file, _package);
        _offer = new UpgradeOffer(ClientConstants.versionCode + 1, "1.2.0", Phone.Server.Publish(file), "velto.apk", Changes: "更快");
        Click("BtnHeadPicture", "BtnSet", "BtnAbout");
    }

    /// <summary>
    /// The first click comes before anything is offered, the second with an offer equal to the
    /// running version; both must say it is up to date. The dropped connection applies once, so the
    /// checks after it reach the server again.
    /// </summary>
    [Fact]
    public void Only_a_newer_version_is_offered_and_a_mandatory_one_cannot_be_declined()
    {
        ClickForTip("BtnCheckVersion", "当前已是最新版本");
        Phone.Server.OfferUpgrade(_offer with { Version = ClientConstants.versionCode });
        ClickForTip("BtnCheckVersion", "当前已是最新版本");
        Faults.Set("/api/configuration/getConfigApp", new Fault.Drop(), times: 1);
        ClickForTip("BtnCheckVersion", WebRequestManager.ConnectionErrorText);

        Check(_offer);
        Assert.Equal(("最新版本 1.2.0", "更快"), (Sight.TextOf("TxtVersionName"), Sight.TextOf("TxtVersionInfo")));
        Click("DialogVersionUpdate/BtnCancel");

        Check(_offer with { VersionName = "2.0", Mandatory = true });
        Assert.Equal("最新版本 2.0", Sight.TextOf("TxtVersionName"));
        Assert.Null(Sight.TryFind("DialogVersionUpdate/BtnCancel"));
        // The last argument is a number of decimal places. With no cancel button beside it, the
        // update button has to sit in the middle of the screen.
        Assert.Equal(Screen.Width / 2f, Sight.Find("BtnUpdate").Rect.ScreenBounds.Center.X, 1);
    }

    [Fact]
    public void The_package_is_handed_over_once_by_a_late_click_or_by_the_countdown()
    {
        foreach (bool clicks in (bool[])[true, false])
        {
            // Both rounds share one installer, so the first round's path must go before
            // Assert.Single counts the second.
            _installer.Packages.Clear();
            Check(_offer);
            Click("BtnUpdate");
            Phone.WaitForText("立即安装 5");
            Assert.Equal(("100%", 1f), (Sight.TextOf("TProgress"), Sight.Find("ImgProgress").Get<Image>()!.FillAmount));
            Host.RunFor(5.3);
            Assert.Equal("立即安装 0", Sight.TextOf("BtnDetermine"));
            if (clicks)
            {
                Click("BtnDetermine");
            }

            // The extra seconds give a second handover time to show up; Assert.Single fails on
            // none as well as on two.
            Host.RunFor(3);
            string path = Assert.Single(_installer.Packages);
            Assert.Equal(FilePathConfig.GetDownloadFolder() + "velto.apk", path);
            Assert.Equal(_package, File.ReadAllBytes(path));
        }
    }

    [Fact]
    public void The_bar_follows_the_download()
    {
        // Promises 1000 bytes, sends 379 and then waits until the client leaves, which holds the
        // progress still. The label must read 37%, so 37.9 is cut and not rounded, while the bar
        // keeps 0.379.
        using var slow = new LoopbackServer(async context =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.Body.WriteAsync(new byte[379]);
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        Check(_offer with { Url = slow.Url + "/velto.apk" });
        Click("BtnUpdate");
        Host.RunUntil(() => Sight.TextOf("TProgress") == "37%");
        Assert.Equal(0.379f, Sight.Find("ImgProgress").Get<Image>()!.FillAmount, 3);
        Click("BtnDetermine");
        Assert.Empty(_installer.Packages);
    }

    /// <summary>
    /// The truncated transfer hits just the plain name. The other five names must be turned down
    /// before a request is made, which the single request seen at the end proves. The user gets the
    /// same tip in all six cases.
    /// </summary>
    [Fact]
    public void A_failed_download_or_a_hostile_name_gives_a_tip_and_the_page_back()
    {
        Faults.Set("/files/package*", new Fault.Truncate());
        foreach (string name in (string[])["velto.apk", "../../../evil", "/tmp/evil", "a\\b", "..", ""])
        {
            Check(_offer with { FileName = name });
            ClickForTip("BtnUpdate", "下载失败");
        }

        Click("AboutMainPanel/BtnBack");
        Assert.Equal(1, Faults.Seen(new Uri(_offer.Url).AbsolutePath));
        Assert.Empty(_installer.Packages);
        Assert.False(File.Exists(FilePathConfig.GetDownloadFolder() + "velto.apk"));
    }

    /// <summary>
    /// Suits offers that should be shown, since it waits for the dialog's heading and an ignored
    /// offer would never bring it up.
    /// </summary>
    private void Check(UpgradeOffer offer)
    {
        Phone.Server.OfferUpgrade(offer);
        Click("BtnCheckVersion");
        Phone.WaitForText("发现新版本");
    }

    /// <summary>
    /// Notes the paths it is given and installs nothing.
    /// </summary>
    private sealed class Installer
    {
        public List<string> Packages { get; } = [];

        public void InstallPackage(string path) => Packages.Add(path);
    }
}
