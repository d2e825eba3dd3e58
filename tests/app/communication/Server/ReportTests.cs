/*
 * Follows reports and feedback from the static centres to a loopback server or a callback, and
 * their results back to the test. Headless hosts supply the clock, so reporting periods pass when
 * a test advances or runs them. Servers and callbacks fill two concurrent queues, one for what
 * arrived and one for results, which the tests wait on. Each test ends by releasing the static
 * centre it used, since the next one initialises it anew.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Velto.Media;
using XJ.Feedback;
using XJ.Report;

namespace Velto.Communication.Tests;

public class ReportTests
{
    private readonly ConcurrentQueue<string> _received = new();
    private readonly ConcurrentQueue<(int, string)> _results = new();

    [Fact]
    public void Records_leave_in_one_batch_a_period_and_survive_a_cut_connection()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer(async context =>
        {
            _received.Enqueue(await new StreamReader(context.Request.Body).ReadToEndAsync());
            // Counted after the request was queued, so the first one alone is cut off; the repeat
            // gets an answer.
            if (_received.Count == 1)
            {
                context.Abort();
            }

            await context.Response.WriteAsync("""{"result":-3,"msg":"过期"}""");
        });
        host.World.Provide(Deployment.On(server.Url, "bucket"));
        // Reported before InitEx and still expected in the batch, so early records must be kept
        // until the centre is set up.
        ReportCenter.Report("early", """{"state":10001}""");
        ReportCenter.InitEx(new ReportCenterConfig { collectDuration = 10000, appId = 4, eventCb = (result, text) => _results.Enqueue((result, text)) });
        ReportCenter.SetUserInfo("secret", 7);
        // A report with null data must leave no record, which the exact batch text below confirms.
        ReportCenter.Report("skipped", (string?)null);
        ReportCenter.Report("late", new Dictionary<string, object?> { ["名字"] = "薇" });

        // One period of 10,000 ms. The first attempt ends in the cut connection and yields the
        // first result; the second period sends the same records again and yields the server's -3.
        host.Clock.Advance(TimeSpan.FromSeconds(10));
        host.RunUntil(() => _results.Count == 1);
        host.Clock.Advance(TimeSpan.FromSeconds(10));
        host.RunUntil(() => _results.Count == 2);
        ReportCenter.Release();

        JsonElement batch = JsonElement.Parse(_received.Last());
        Assert.Equal("""[{"key":"early","data":{"state":10001}},{"key":"late","data":{"名字":"薇"}}]""", batch.GetProperty("records").GetRawText());
        // The user id was set after the early record, yet it holds for the whole batch.
        Assert.Equal((4, 7), (batch.GetProperty("appId").GetInt32(), batch.GetProperty("uid").GetInt32()));
        Assert.Equal((-3, "过期"), _results.Last());
    }

    [Fact]
    public void The_sampler_reports_the_network_and_the_memory_until_it_is_stopped()
    {
        using var host = new HeadlessHost();
        PerformanceUtils.Serve();
        ReportCenter.Init(new ReportCenterConfig { collectDuration = 3000, cb = _received.Enqueue });
        ReportCenter.EnablePerformance(true);
        host.RunFor(3);
        ReportCenter.EnablePerformance(false);
        // Two further periods with the sampler off. Nothing may arrive in them, since exactly one
        // report is expected at the end.
        host.RunFor(6);
        ReportCenter.Release();

        Assert.Matches("\"NetInfo\".*\"memoryusage\",\"data\":{\"used\":[1-9]", Assert.Single(_received));
    }

    [Fact]
    public void Feedback_carries_the_log_folder_and_its_result_waits_for_a_listener()
    {
        using var host = new HeadlessHost();
        using var logs = new TempFolder();
        using var server = new LoopbackServer(async context =>
        {
            IFormCollection form = await context.Request.ReadFormAsync();
            using var archive = new ZipArchive(form.Files["file"]!.OpenReadStream());
            await context.Response.WriteAsync("""{"status":"ok","message":"收到"}""");
            await context.Response.CompleteAsync();
            // Queued after the answer is complete, so once the test sees this entry the reply has
            // already left, with no listener subscribed yet. Single also demands that the archive
            // holds just the one log.
            _received.Enqueue($"{form["userId"]} {form["content"]} {archive.Entries.Single().Name}");
        });
        host.World.Provide(Deployment.On(server.Url, "bucket"));
        using FileStream open = File.Open(logs.File("client.log"), FileMode.Create, FileAccess.Write, FileShare.Read);
        // The log is still open for writing at this point, so packing the folder has to cope with
        // a file in use.
        FeedbackMgr.Init(new FeedbackConfig());
        FeedbackMgr.SetCommonAttrs(new Dictionary<string, object?> { ["userId"] = "7" });

        FeedbackMgr.SendFeedBack("title", "卡顿", logs.Path, "1");
        host.RunUntil(() => !_received.IsEmpty);
        FeedbackMgr.SubscribeFeedbackResult((result, text) => _results.Enqueue((result, text)));
        host.RunUntil(() => !_results.IsEmpty);
        // A missing log path must end in a failure without reaching the server, which is why one
        // received entry is expected below for two results.
        FeedbackMgr.SendFeedBack("title", "", logs.File("missing"), "1");
        host.RunUntil(() => _results.Count == 2);
        FeedbackMgr.Destroy();

        Assert.Equal(["7 卡顿 client.log"], _received);
        Assert.Equal([FeedbackUploader.Success, FeedbackUploader.Failure], _results.Select(result => result.Item1));
    }
}
