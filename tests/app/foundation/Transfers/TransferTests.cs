/*
 * Drives the request, download and upload queues against a loopback server whose Answer method
 * picks a behaviour by path: a status, an empty body, a broken connection, silence or an echo.
 * Callbacks append "ok ..." or "error ..." to _outcomes, so that one list shows both the results
 * and the order in which they came. Work that is queued does not move until the host runs frames,
 * which lets a test fill a queue first and then watch it drain. The queues take the newest entry
 * first, so a test posts the request that should run last before the others.
 */
using Microsoft.AspNetCore.Http;

namespace Velto.Base.Tests;

public sealed class TransferTests : IDisposable
{
    private readonly LoopbackServer _server = new(Answer);
    private readonly TempFolder _folder = new();
    private readonly List<string> _outcomes = [];

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Requests_run_newest_first_and_a_sixth_waiting_one_is_refused()
    {
        using HeadlessHost host = FoundationHost.Start();
        // All six are posted before a frame runs, so none has left the queue yet. The slice from
        // index 4 looks at the fifth, which is accepted, and the sixth, which is not.
        int[] ids = [.. Enumerable.Range(1, 6).Select(n => Post($"/{n}"))];
        Assert.Equal([true, false], ids[4..].Select(WebRequestManager.IsQueued));

        host.RunUntil(() => !ids.Any(WebRequestManager.IsQueued));

        Assert.Equal(["ok /5", "ok /4", "ok /3", "ok /2", "ok /1"], _outcomes);
    }

    [Theory]
    [InlineData("POST", "/missing", "error 404")]
    [InlineData("POST", "/cut", "error 网络连接错误，请检查您的网络")]
    [InlineData("POST", "/silent", "error 网络连接错误，请检查您的网络")]
    [InlineData("GET", "/missing", "error HTTP/1.1 404 Not Found")]
    [InlineData("GET", "/cut", "error ")]
    public void A_failed_request_reports_its_error_and_the_next_one_runs(string method, string path, string expected)
    {
        using HeadlessHost host = FoundationHost.Start();
        // Posted first and therefore run second: it proves that the failure before it released the
        // queue.
        Post("/next");
        _ = method == "POST" ? Post(path) : WebRequestManager.Get(_server.Url + path, null, Succeeded, Failed);
        if (path == "/silent")
        {
            // The server must have the request before the clock jumps ten seconds; otherwise the
            // time could pass before the request's timeout had begun to count.
            host.RunUntil(() => !_server.Requests.IsEmpty);
            host.Clock.Advance(TimeSpan.FromSeconds(10));
        }

        host.RunUntil(() => _outcomes.Count == 2);

        // Only the start is compared. For a GET that is cut off the expected text is just "error
        // ", which leaves the wording open.
        Assert.StartsWith(expected, _outcomes[0]);
        Assert.Equal("ok /next", _outcomes[1]);
    }

    [Fact]
    public void A_query_is_encoded_and_joins_one_that_is_already_there()
    {
        using HeadlessHost host = FoundationHost.Start();
        var headers = new Dictionary<string, string> { ["token"] = "!" };
        WebRequestManager.Get(_server.Url + "/list?page=1", new Dictionary<string, string> { ["a"] = "x&y", ["b"] = "2" }, Succeeded, Failed, headers);

        host.RunUntil(() => _outcomes.Count == 1);

        // The address already has a question mark, so the pairs are joined with an ampersand. The
        // one inside the value "x&y" becomes %26 and cannot split it into two parameters.
        Assert.Equal(["/list?page=1&a=x%26y&b=2"], _server.Requests);
        Assert.Equal(["ok /list!"], _outcomes);
    }

    [Fact]
    public void Plain_http_goes_to_this_machine_only() =>
        Assert.Equal([true, true, false, false], ((string[])["http://localhost/", "https://a.example/", "http://a.example/", "file:///etc/passwd"])
            .Select(url => WebAddress.TryParse(url, out _)));

    [Fact]
    public void A_callback_that_throws_or_stops_all_routines_does_not_stall_the_queue()
    {
        using HeadlessHost host = FoundationHost.Start();
        host.AllowFailures = true;
        Post("/last");
        WebRequestManager.Post(_server.Url, null, (_, _) => throw new InvalidOperationException(), Failed);
        // Posted last, so it runs first: its callback stops the routines while the queue is still
        // working, then the throwing callback runs, and "/last" must still get through.
        WebRequestManager.Post(_server.Url, null, (_, _) => ApplicationRuntime.GetContext().StopAllRoutines(), Failed);

        host.RunUntil(() => _outcomes.Count == 1);

        Assert.Equal(["ok /last"], _outcomes);
    }

    [Fact]
    public void Stopping_the_runtime_routines_ends_a_request_in_flight_without_a_word_and_the_next_one_runs()
    {
        using HeadlessHost host = FoundationHost.Start();
        Post("/next");
        Post("/silent");
        // Waits until the server holds the request, so that the stop hits a transfer in flight and
        // not one that is still queued.
        host.RunUntil(() => !_server.Requests.IsEmpty);

        ApplicationRuntime.GetContext().StopAllRoutines();
        host.RunUntil(() => _outcomes.Count == 1);
        // A few more frames give a late report about the stopped request the chance to show up in
        // _outcomes.
        host.Step(3);

        Assert.Equal(["ok /next"], _outcomes);
    }

    /// <summary>
    /// The content column is what the file must hold afterwards, and "old" marks the cases that
    /// must fail. An empty reply counts as a success and empties the file, while a missing target
    /// folder is an error and is not created.
    /// </summary>
    [Theory]
    [InlineData("/new", "file", "/new")]
    [InlineData("/missing", "file", "old")]
    [InlineData("/cut", "file", "old")]
    [InlineData("/new", "no folder/file", "old")]
    [InlineData("/empty", "file", "")]
    public void A_download_replaces_the_file_whole_or_reports_an_error(string path, string target, string content)
    {
        using HeadlessHost host = FoundationHost.Start();
        File.WriteAllText(_folder.File("file"), "old");
        List<float> progress = [];
        DownloadManager.Download(_server.Url + path, _folder.File(target), "VRM", 1, (_, percent) => progress.Add(percent), id => Succeeded(id, ""), Failed);

        host.RunUntil(() => _outcomes.Count == 1);

        Assert.StartsWith(content == "old" ? "error" : "ok", _outcomes[0]);
        // Assert.Single also fails if a partial or temporary file is left beside the target.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path))));
        Assert.All(progress, percent => Assert.InRange(percent, 0, 100));
    }

    [Fact]
    public void Each_tag_has_its_own_waiting_limit_but_one_transfer_runs_at_a_time()
    {
        using HeadlessHost host = FoundationHost.Start();
        Download("/running", "VRM");
        // One frame starts the first download, so it no longer counts against the limit of one
        // waiting entry for its tag.
        host.Step();
        int[] waiting = [Download("/vrm", "VRM"), Download("/refused", "VRM"), Download("/background", "Background2D")];

        Assert.Equal([true, false, true], waiting.Select(DownloadManager.IsQueued));
        host.RunUntil(() => _outcomes.Count == 3);
        // "/background" was queued after "/vrm" and runs before it, so newest first holds across
        // tags.
        Assert.Equal(["ok /running", "ok /background", "ok /vrm"], _outcomes);
    }

    [Fact]
    public void An_upload_sends_its_file_and_an_unreadable_or_unanswered_one_is_an_error()
    {
        using HeadlessHost host = FoundationHost.Start();
        File.WriteAllText(_folder.File("my head.png"), "pixels");
        // The uploads run in reverse: the absent file and the cut connection fail first, and the
        // good upload comes last.
        foreach ((string path, string file) in ((string, string)[])[("/upload", "my head.png"), ("/cut", "my head.png"), ("/upload", "absent")])
        {
            UploadManager.Upload(_server.Url + path, _folder.File(file), new WebForm().AddField("user", 7), "uploadhead", 3, null, Succeeded, Failed);
        }

        host.RunUntil(() => _outcomes.Count == 3);

        Assert.All(_outcomes[..2], outcome => Assert.StartsWith("error", outcome));
        // The server echoes the form field, the file name with its space turned into a plus sign,
        // and the length, which is 6 for "pixels".
        Assert.Equal("ok 7 my+head.png 6", _outcomes[2]);
    }

    [Fact]
    public void An_unqueued_request_reads_its_reply_as_a_record()
    {
        using HeadlessHost host = FoundationHost.Start();
        int[]? numbers = null;
        WebRequestHelper.GetInstance().Get<int[]>(_server.Url + "/numbers", null, reply => numbers = reply, null, _outcomes.Add);
        WebRequestHelper.GetInstance().Post<int[]>(_server.Url + "/missing", new WebForm(), null, null, _outcomes.Add);

        host.RunUntil(() => numbers is not null && _outcomes.Count == 1);

        Assert.Equal([1, 2], numbers!);
        Assert.Contains("404", _outcomes[0]);
    }

    private static async Task Answer(HttpContext context)
    {
        switch (context.Request.Path.Value)
        {
            case "/missing":
                context.Response.StatusCode = 404;
                break;
            case "/empty":
                break;
            case "/cut":
                // Announces 1000 bytes, sends four and drops the connection, so the client has a
                // good status but an incomplete body.
                context.Response.ContentLength = 1000;
                await context.Response.WriteAsync("half");
                context.Abort();
                break;
            case "/silent":
                // Holds the reply back until the client gives up; the token ends the wait when the
                // connection closes.
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
            case "/upload":
                IFormCollection form = await context.Request.ReadFormAsync();
                await context.Response.WriteAsync($"{form["user"]} {form.Files["file"]!.FileName} {form.Files["file"]!.Length}");
                break;
            default:
                // Echoes the path and the token header, so an outcome names the request that it
                // belongs to. A request without that header adds nothing.
                await context.Response.WriteAsync(context.Request.Path == "/numbers" ? "[1,2]" : context.Request.Path.Value + context.Request.Headers["token"]);
                break;
        }
    }

    /// <summary>
    /// Tag and path together name the target file, so downloads within one test do not overwrite
    /// each other.
    /// </summary>
    private int Download(string path, string tag) =>
        DownloadManager.Download(_server.Url + path, _folder.File(tag + path[1..]), tag, 1, null, _ => _outcomes.Add("ok " + path), Failed);

    private int Post(string path) => WebRequestManager.Post(new PostParam { Url = _server.Url + path }, Succeeded, Failed);

    private void Succeeded(int id, string text) => _outcomes.Add("ok " + text);

    private void Failed(int id, string text) => _outcomes.Add("error " + text);
}
