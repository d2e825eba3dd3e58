/*
 * Joins two clips into one array before timing, then plays it five times through a single tracker.
 * Each call is timed, but only the complete finds enter the median.
 */
using System.Diagnostics;
using Velto.Testing;
using Velto.Vision;

namespace Velto.Bench;

/// <summary>The time from a 480 x 640 picture to its packet, over the pictures in which body, face and both hands were found.</summary>
internal sealed class TrackingBenchmark : IBenchmark
{
    private const int Rounds = 5;

    public string[] Figures => ["track_ms"];

    public IEnumerable<Figure> Measure()
    {
        IEnumerable<VideoPicture> selfies = Selfies.Of("thanks.mkv").Concat(Selfies.Of("want.mkv"));
        Picture[] clip = [.. selfies.Select(each => new Picture(each.Rgba, each.Width, each.Height))];
        var tracker = new DriveTracker(TrackingModels.Shared);
        List<double> times = [];
        for (int i = 0; i < Rounds * clip.Length; i++)
        {
            long started = Stopwatch.GetTimestamp();
            // The time stamp runs on when the clip starts over, so the tracker never sees time go
            // back: with 200 pictures, the first comes again at 6600 ms.
            tracker.Track(clip[i % clip.Length], i * 33);
            // Pictures that fail this test are still tracked, so the tracker sees the sequence
            // without gaps.
            if (tracker.Person is { Body: not null, Face: not null, Hands: { Left: not null, Right: not null } })
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        yield return new Figure("track_ms", Figure.Median(times), "ms");
    }
}
