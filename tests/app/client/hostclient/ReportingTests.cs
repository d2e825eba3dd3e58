/*
 * Tests what the client reports: timing summaries, analytics records, user feedback with its log,
 * and crash reports. The summary is checked as a plain calculation, while analytics and feedback
 * go through a signed-in rig and are read back from the server's folders. Crash reports go to a
 * small loopback server inside the test, which unpacks and collects the request bodies.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using Velto.Base;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public class ReportingTests
{
    [Fact]
    public void The_end_to_end_record_holds_truncated_means_in_which_short_frames_count_as_zeros()
    {
        // Several results are differences of these values: ClientTime is 131 - 100 = 31,
        // EncodingTime 131 - 110 = 21, EndtoendTime 200 - 100 = 100 and DriveDelayTime 200 - 205 =
        // -5.
        long[] frame = [100, 110, 131, 140, 150, 160, 5, 20, 3, 0, 205, 200];
        Assert.Equal(
            """{"ClientTime":31,"EncodingTime":21,"ServerTime":48,"DecodingTime":10,"QueueTime":5,"InferenceTime":20,"PostProcessTime":3,"""
            + "\"DriveDelayTime\":-5,\"EndtoendTime\":100}",
            Json.Write(BurialPointAssembler.EndToEndSummaryAssembler([frame])));
        // The second frame has 11 values in place of 12 and counts as zeros, yet still divides the
        // sum. So 31 / 2 gives 15 and -5 / 2 gives -2, both cut towards zero.
        AnalyticsRecord halved = BurialPointAssembler.EndToEndSummaryAssembler([frame, frame[..11]]);
        Assert.Equal((15, -2), (halved["ClientTime"], halved["DriveDelayTime"]));
        Assert.Empty(BurialPointAssembler.EndToEndSummaryAssembler([]));
    }

    [Fact]
    public void Only_records_after_the_sign_in_reach_the_server_and_the_first_common_attribute_stays()
    {
        using var rig = new ClientRig(grantCamera: false);
        BurialPointManager analytics = BurialPointManager.GetInstance;
        // This is added before the sign-in and must be missing from the file, where a single line
        // is expected apart from those with AlgorithmVersion.
        analytics.AddPointReport("TooEarly", []);
        rig.SignIn();
        analytics.AddPlatformCommonAttribute(new() { ["Channel"] = "first" });
        analytics.AddPlatformCommonAttribute(new() { ["Channel"] = "second" });
        string stat = Json.Write(new FrameRateStat.Result("", 1, 2, 3, 4, 5));
        // Both events carry the same payload, but only one record is expected, so the name decides
        // which event is reported.
        EventBus.Distribution(new EventInputSummary("input_frame_stat", stat));
        EventBus.Distribution(new EventInputSummary(EventConstants.INPUT_FRAME_STAT, stat));

        rig.Host.RunFor(10);
        rig.Host.RunUntil(() => rig.Host.Logged("Uploadeventfunc, result=0"));
        Assert.EndsWith(
            """
            "key":"AddInputFrameStat","data":{"Duration":1,"FrameRate":2,"AvgFrameInterval":3,"MaxFrameInterval":4,
            """ + """
            "StandDeviation":5},"common":{"Channel":"first"}}
            """,
            Assert.Single(File.ReadAllLines(rig.Server.Folders.Analytics(rig.UserId)), line => !line.Contains("AlgorithmVersion")));
    }

    [Fact]
    public void Feedback_goes_with_the_log_and_only_an_accepted_form_calls_back()
    {
        using var rig = new ClientRig(grantCamera: false);
        rig.SignIn();
        int accepted = 0;
        void Submit() => FeedBackHelper.GoFeedBack(rig.UserId, 5, "很好用", ClientRig.Phone, [], () => accepted++);

        Submit();
        // The form and the log travel separately, so both outcomes are awaited before the server's
        // folders are read.
        rig.Host.RunUntil(() => rig.Tips.Contains("提交成功，感谢您的反馈") && rig.Host.Logged("SubscribeFeedbackResult====>result=0"));
        Assert.Contains("很好用", File.ReadAllText(rig.Server.Folders.Feedback(rig.UserId)));
        Assert.Contains($"用户id{rig.UserId}", File.ReadAllText(Path.Combine(rig.Server.Folders.Logs(rig.UserId), "index.jsonl")));

        rig.Server.Faults.Set("/api/user/feedback", new Fault.Reply("", 500));
        Submit();
        rig.Host.RunUntil(() => rig.Tips.Contains("提交失败：500"));
        // The count stays at 1 because the failed second form shows a tip with the status code and
        // does not call back.
        Assert.Equal(1, accepted);
    }

    [Fact]
    public void Crash_reports_are_off_without_an_address_and_with_one_a_caught_failure_arrives()
    {
        // The server's handler fills the queue outside the test's own flow while the test polls
        // it, hence a concurrent collection.
        ConcurrentQueue<string> reports = [];
        using var service = new LoopbackServer(async http =>
        {
            bool isPacked = http.Request.Headers.ContentEncoding == "gzip";
            Stream body = isPacked ? new GZipStream(http.Request.Body, CompressionMode.Decompress) : http.Request.Body;
            reports.Enqueue(await new StreamReader(body).ReadToEndAsync());
        });
        using var host = new HeadlessHost { AllowFailures = true };
        string Start(string address)
        {
            host.World.Provide(new AppKeys { CrashReports = address });
            CrashReportHelper.InitCrashReport("7");
            // The outcome is the last word of the debug log, so the text after its last space is
            // taken.
            return DebugTool.debuglog[DebugTool.debuglog.LastIndexOf(' ')..].Trim();
        }

        // An empty address and one without a key and project number both fail. Only the third,
        // with a key before the host and "/1" behind it, succeeds, and it comes last so that it is
        // the one in force for the report below.
        string[] addresses = ["", service.Url, service.Url.Replace("//", "//0123abcdef@") + "/1"];
        Assert.Equal(["fail", "fail", "success"], addresses.Select(Start));
        Log.Guard(() => throw new InvalidOperationException("the avatar fell over"));
        host.RunUntil(() => reports.Any(report => report.Contains("the avatar fell over")));
        // The key is part of the address and must not reach the log.
        Assert.False(host.Logged("0123abcdef"));
    }
}
