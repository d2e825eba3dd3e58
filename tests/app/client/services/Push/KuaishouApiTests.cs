/*
 * Checks the requests that start and stop a Kuaishou live stream against a loopback web server.
 * Exchange sets the server up with a fixed reply, points the platform settings at it, sends the
 * request and runs frames until the callback hub reports. It returns the one report with the form
 * fields the server saw, so a test can compare both the outcome and what was sent.
 */
using Broadcasting_Mode.Scripts;
using Broadcasting_Mode.Scripts.Config;
using Broadcasting_Mode.Scripts.Utils;
using Microsoft.AspNetCore.Http;

namespace Velto.Client.Tests;

public sealed class KuaishouApiTests : IDisposable
{
    private const string Granted = """{"result":0,"content":{"pushUrl":"rtmp://h/live/s3cret","liveStreamName":"room"}}""";
    private const string NoTransport = "failure 1 700001 上传网络，请重试，错误码K001";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A missing cover fails before anything is sent, with the same report as an HTTP error, a
    /// reply that is no JSON, or a success without content. A known result code brings its own
    /// text, while an unknown one such as 77 is passed on with an empty text.
    /// </summary>
    [Theory]
    [InlineData(Granted, "封面.png", "address room rtmp://h/live/s3cret 1")]
    [InlineData(Granted, "missing.png", NoTransport)]
    [InlineData("""{"result":100200109}""", "封面.png", "failure 1 100200109 您已取消授权")]
    [InlineData("""{"result":77}""", "封面.png", "failure 1 77 ")]
    [InlineData("""{"result":0}""", "封面.png", NoTransport)]
    [InlineData("<html>", "封面.png", NoTransport)]
    [InlineData(null, "封面.png", NoTransport)]
    public void A_start_ends_in_one_report(string? reply, string cover, string expected)
    {
        File.WriteAllText(Path.Combine(Application.DataFolder, "封面.png"), "picture");

        (string report, string sent) =
            Exchange(reply, hub => ksWebManager.getPushAddress(Path.Combine(Application.DataFolder, cover), "t0ken", hub));

        Assert.Equal(expected, report);
        // The file name arrives percent-encoded as UTF-8: 封 is E5 B0 81 and 面 is E9 9D A2.
        Assert.Equal(cover == "missing.png" ? "" : "app_id=me access_token=t0ken file=%E5%B0%81%E9%9D%A2.png", sent);
    }

    /// <summary>
    /// The stop does not pass the platform's code through: 400003 is reported as 700004, and an
    /// HTTP error as 700002.
    /// </summary>
    [Theory]
    [InlineData("""{"result":0}""", "stopped 1")]
    [InlineData("""{"result":400003}""", "failure 1 700004 ")]
    [InlineData(null, "failure 1 700002 授权失败，K001")]
    public void A_stop_ends_in_one_report(string? reply, string expected) => Assert.Equal(
        (expected, "app_id=me access_token=t0ken liveStreamName=room"),
        Exchange(reply, hub => ksWebManager.StopPush("t0ken", "room", hub)));

    /// <param name="reply">Null answers with an error status.</param>
    private (string Report, string Sent) Exchange(string? reply, Action<IAndroidPushCallback> request)
    {
        string sent = "";
        using var api = new LoopbackServer(async http =>
        {
            IFormCollection form = await http.Request.ReadFormAsync();
            sent = string.Join(' ', form.Select(each => $"{each.Key}={each.Value}")
                .Concat(form.Files.Select(each => $"{each.Name}={each.FileName}")));
            // Both requests have to use this one path; another path gets status 500 and shows up
            // as a failed report.
            http.Response.StatusCode = reply is null || http.Request.Path != "/openapi/kwaiUser/live/pushUrls" ? 500 : 200;
            await http.Response.WriteAsync(reply ?? "");
        });
        // Has to be provided before the request runs, since the address and app id come from here.
        _host.World.Provide(new PlatformSettings { KuaishouApi = api.Url, KuaishouAppId = "me" });
        List<string> reports = [];
        var hub = new IAndroidPushCallback();
        hub.OnDyPushUrlEvent += (name, url, room) => reports.Add($"address {name} {url} {room}");
        hub.OnFailureEvent += (type, code, text) => reports.Add($"failure {type} {code} {text}");
        hub.OnStopPushSuccessEvent += type => reports.Add($"stopped {type}");

        request(hub);
        _host.RunUntil(() => reports.Count > 0);
        // Two more frames give a second report the chance to appear and the helper objects the
        // time to go, which the checks below rely on.
        _host.Step(2);

        Assert.False(_host.Logged("s3cret") || _host.Logged("t0ken"));
        Assert.Null(SceneObject.Find(nameof(UpLoadUtils)) ?? SceneObject.Find(nameof(NetworkRequestUtils)));
        return (Assert.Single(reports), sent);
    }
}
