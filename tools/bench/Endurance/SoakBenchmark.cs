using System.Diagnostics;
using Velto.Journeys;

namespace Velto.Bench;

/// <summary>Half an hour live with tracking and the push running: whether memory creeps up and whether frames stay smooth.</summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private static readonly TimeSpan Settled = TimeSpan.FromMinutes(5), End = TimeSpan.FromMinutes(30);

    // The collector and the allocator make a single reading jump by tens of megabytes, so each end is a minute's mean.
    private static readonly TimeSpan Reading = TimeSpan.FromMinutes(1), Poll = TimeSpan.FromSeconds(10);

    public string[] Figures => ["soak_growth_mb", "soak_frame_p99_ms"];

    public bool IsLong => true;

    public IEnumerable<Figure> Measure()
    {
        using var broadcast = new Broadcast();
        AppProcess app = broadcast.User.App;
        var live = Stopwatch.StartNew();
        List<double> frameMs = [], settled = [], ended = [];
        app.Ask<bool>("watch");
        while (live.Elapsed < End)
        {
            Thread.Sleep(Poll);
            frameMs.AddRange(FrameTimes(app));
            (TimeSpan at, Footprint now) = (live.Elapsed, Footprint.Of(app.Id));
            (at > Settled - Reading && at <= Settled ? settled : at > End - Reading ? ended : []).Add(now.ResidentMb);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"{at:mm\\:ss} {now}; {app.Ask<HeapView>("heap")}; frames {frameMs.Count}, p99 {Figure.Percentile(frameMs, 99):0.0} ms"));
        }

        Console.Error.WriteLine(app.Errors);
        return
        [
            new Figure(Figures[0], ended.Average() - settled.Average(), "MB"),
            new Figure(Figures[1], Figure.Percentile(frameMs, 99), "ms"),
        ];
    }

    /// <summary>The gaps between the frames put up since the last call. Taking them in turns keeps the app's list short.</summary>
    private static IEnumerable<double> FrameTimes(AppProcess app)
    {
        long[] times = [.. LiveBenchmark.Watched(app).Select(frame => frame.Time)];
        app.Ask<bool>("watch");
        return times.Zip(times.Skip(1), (before, after) => Stopwatch.GetElapsedTime(before, after).TotalMilliseconds);
    }
}
