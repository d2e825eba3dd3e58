/*
 * Signs in once to fill a data folder, then launches the app again on that folder and measures the
 * second run. The launch is timed up to the first frame that carries a pose; after a warm-up, the
 * frame list and the processor time cover one shared stretch. The helpers for frame lists, process
 * trees and processor time also serve the other benchmarks that run the real app.
 */
using System.Diagnostics;
using Velto.Journeys;

namespace Velto.Bench;

/// <summary>The app as a returning user runs it: the real executable in its window, its own server, a clip as the camera.</summary>
internal sealed class LiveBenchmark : IBenchmark
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(6), Measured = TimeSpan.FromSeconds(15);

    public string[] Figures => ["live_fps", "camera_to_avatar_ms", "start_to_live_s", "live_rss_mb", "live_cpu_cores"];

    public IEnumerable<Figure> Measure()
    {
        using var data = new TempFolder();
        string[] options = ["--camera", Samples.File("people/thanks.mkv")];
        using (var firstRun = new Journey(data.Path, options))
        {
            firstRun.SignIn();
            firstRun.WaitUntil(() => firstRun.Stage.DrivenFrames > 0);
            firstRun.Quit();
        }

        long launch = Stopwatch.GetTimestamp();
        using var app = new AppProcess(["--data-dir", data.Path, .. options]);
        // The frame's time is stamped in the app and the launch here, so both must come from the
        // same Stopwatch clock.
        TimeSpan start = Stopwatch.GetElapsedTime(launch, AwaitFirstDrivenFrame(app));
        Thread.Sleep(WarmUp);

        // The tree is read once, so both processor readings cover the same processes; a child
        // started later is not counted.
        Process[] processes = WithDescendants(app.Id);
        // Starts the list afresh, which keeps the frames of the launch and the warm-up out of the
        // rate.
        app.Ask<bool>("watch");
        double cpuBefore = CpuSeconds(processes);
        Thread.Sleep(Measured);
        double cpu = CpuSeconds(processes) - cpuBefore;
        (long Time, long? PoseAgeMs)[] frames = Watched(app);
        // Runs from the first frame to the last, so the rate counts gaps: 901 frames over 15 s are
        // 900 gaps, or 60 fps. It takes at least two frames.
        double seconds = Stopwatch.GetElapsedTime(frames[0].Time, frames[^1].Time).TotalSeconds;
        return
        [
            new Figure(Figures[0], (frames.Length - 1) / seconds, "fps"),
            new Figure(Figures[1], Figure.Median(frames.Select(frame => (double?)frame.PoseAgeMs).OfType<double>()), "ms"),
            new Figure(Figures[2], start.TotalSeconds, "s"),
            new Figure(Figures[3], processes.Sum(process => process.WorkingSet64) / (1024.0 * 1024), "MB"),
            new Figure(Figures[4], cpu / seconds, "cores"),
        ];
    }

    internal static (long Time, long? PoseAgeMs)[] Watched(AppProcess app) => app.Ask<(long, long?)[]>("watched");

    private static long AwaitFirstDrivenFrame(AppProcess app)
    {
        app.Ask<bool>("watch");
        // The half-second poll does not blur the result, since the frame's own time is returned
        // and not the moment it was noticed.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < AppProcess.Patience; Thread.Sleep(500))
        {
            // With no match the default tuple has time 0, which the pattern turns down, so the
            // wait goes on.
            if (Watched(app).FirstOrDefault(frame => frame.PoseAgeMs is not null) is ( > 0 and long time, _))
            {
                return time;
            }
        }

        throw new TimeoutException($"The avatar never moved. {app.Errors}");
    }

    /// <summary>The app decodes and encodes video in child processes, which count as its own.</summary>
    internal static Process[] WithDescendants(int id) =>
    [
        Process.GetProcessById(id),
        .. Directory.GetDirectories($"/proc/{id}/task")
            .SelectMany(task => File.ReadAllText($"{task}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .SelectMany(child => WithDescendants(int.Parse(child))),
    ];

    internal static double CpuSeconds(Process[] processes)
    {
        // A Process keeps the values it has read; without a refresh the second reading would
        // repeat the first and the difference would be zero.
        Array.ForEach(processes, process => process.Refresh());
        return processes.Sum(process => process.TotalProcessorTime.TotalSeconds);
    }
}
