/*
 * Runs the kit without a window and checks what a user would see: uncut labels, a tip that lets
 * clicks pass, and a simple web page view. The constructor registers the templates and creates two
 * canvases, and Show hangs a page on one of them by name and steps the host so that it is laid
 * out. The gallery test also saves pictures of the pages for viewing by eye.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velto.Base;
using Velto.Rendering;

namespace Velto.Ui.Tests;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists by the time
    /// templates and canvases are made.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public KitTests()
    {
        Templates.RegisterAll();
        Canvas.Create("Canvas");
        Canvas.Create("ForegroundCanvas", 1);
        VeltoBaseManager.Setup(new ApplicationConfig());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_text_of_the_gallery_is_cut()
    {
        // The value is discarded; the property is read just for what its getter does.
        _ = Studio.Current;
        KitGallery.SetStage();
        var sheet = new ContactSheet(columns: 3);
        foreach ((string name, bool landscape, Func<SceneObject> build) in KitGallery.Screens)
        {
            // Set before the page is built and stepped, so that the layout is made for this shape
            // of screen.
            Screen.Orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
            SceneObject page = Show(build());
            Assert.Empty(Sight.CutLabels);
            if (landscape)
            {
                ScreenPicture.Save(Artifacts.File("sheets/kit-landscape.png"));
            }
            else
            {
                sheet.Add(name, ScreenPicture.Take());
            }

            // Without this the next round would find the old page's labels and picture it as well.
            page.DestroyNow();
        }

        sheet.Save(Artifacts.File("sheets/kit.png"));
    }

    [Fact]
    public void A_tip_stays_over_later_dialogs_and_lets_clicks_through()
    {
        PanelManager.ShowTip("<b>提示</b>");
        SceneObject dialog = Show(Pages.Dialog(out SceneObject card), "ForegroundCanvas");
        card.AddText("Notice", "通知");
        dialog.GetInChildren<PointerTrigger>()!.Enabled = true;
        _host.Click(card);
        Assert.Equal(["通知", "提示"], Sight.Texts);

        // The click on the card left the dialog open, while this one, at the tip's centre, closes
        // it. So the click went through the tip to the dialog behind.
        _host.ClickAt(Sight.Find("TxTip").Rect.ScreenBounds.Center);
        Assert.Equal(["提示"], Sight.Texts);
    }

    [Fact]
    public void The_web_page_shows_text_follows_links_and_tells_of_failure()
    {
        // Port 0 lets the system choose a free port, which is why the address is read from
        // LocalEndpoint after Start.
        using var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        Task served = Task.Run(() => Serve(
            site,
            ("200 OK", "<html><head><title>x</title></head><body><h1>协议</h1>\n"
                + "<p>1 &lt;b&gt; 2，见<a href='/b'>附录</a></p><script>y</script></body></html>"),
            ("404 Not Found", "")));

        PanelManager.PushPanel(new WebViewPanel("用户协议", $"http://{site.LocalEndpoint}/a"));
        _host.RunUntil(() => Sight.Shows("附录"));
        // The expected text leaves out title and script, decodes the entities to a literal <b>,
        // and separates heading and paragraph with a blank line.
        Assert.Equal(["用户协议", "协议\n\n1 <b> 2，见附录"], Sight.Texts);

        _host.ClickAt(Sight.Find("rectImage").GetInChildren<RichLabel>()!.PlaceOfLink(0)!.Value);
        _host.RunUntil(() => Sight.Shows("页面加载失败"));
        Assert.EndsWith("/b", Sight.Find("rectImage").Get<WebView>()!.Url);
        // Brings up an exception thrown in the serving task, which would otherwise go unnoticed.
        _host.Await(served);

        _host.Click("BtnBack");
        Assert.Empty(Sight.Texts);
    }

    /// <summary>
    /// Takes one connection per answer, in the order given, whatever path is asked for.
    /// </summary>
    private static void Serve(TcpListener site, params (string Status, string Body)[] answers)
    {
        foreach ((string status, string body) in answers)
        {
            using TcpClient client = site.AcceptTcpClient();
            using var request = new StreamReader(client.GetStream());
            // Reads the request's header lines up to the blank one; the pattern also fails on
            // null, so a closed connection ends the loop.
            while (request.ReadLine() is { Length: > 0 })
            {
            }

            // No length is sent, so the body ends when the client is disposed and the connection
            // closes.
            client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{body}"));
        }
    }

    private SceneObject Show(SceneObject page, string canvas = "Canvas")
    {
        page.Transform.SetParent(SceneObject.Find(canvas)!.Transform, keepWorldPlace: false);
        _host.Step();
        return page;
    }
}
