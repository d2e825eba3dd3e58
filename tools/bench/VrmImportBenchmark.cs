/*
 * Imports the same avatar again and again into one headless host, stepping frames while the import
 * runs. Each run yields the whole time and its longest single block of the main thread; the first
 * two runs are dropped and the medians of the other nine are reported.
 */
using System.Diagnostics;
using Velto.Drive;
using Velto.Testing;
using Velto.Vrm;

namespace Velto.Bench;

/// <summary>How long the built-in avatar takes from its file into the scene, and the longest frame that this causes.</summary>
internal sealed class VrmImportBenchmark : IBenchmark
{
    private const int WarmUps = 2, Runs = 9;

    public string[] Figures => ["vrm_import_ms", "vrm_import_stall_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var host = new HeadlessHost();
        (double Whole, double Stall)[] runs = [.. Enumerable.Range(0, WarmUps + Runs).Select(_ => Import(host))];
        return
        [
            new Figure(Figures[0], Figure.Median(runs.Skip(WarmUps).Select(run => run.Whole)), "ms"),
            new Figure(Figures[1], Figure.Median(runs.Skip(WarmUps).Select(run => run.Stall)), "ms"),
        ];
    }

    private static (double Whole, double Stall) Import(HeadlessHost host)
    {
        long start = Stopwatch.GetTimestamp();
        Task<VrmInstance> import =
            VrmImporter.LoadAsync(BuiltIn.Character("girl"), new(Materials: new VeltoToonMaterialDescriptorGenerator()));
        // The part of LoadAsync that runs before it first yields blocks the caller, so it counts
        // as the first stall.
        TimeSpan stall = Stopwatch.GetElapsedTime(start);
        // A failed import also ends the loop; reading Result then throws.
        while (!import.IsCompleted)
        {
            // The pause lies outside the frame's timing but inside the whole time.
            Thread.Sleep(1);
            long frameStart = Stopwatch.GetTimestamp();
            host.Step();
            stall = TimeSpan.FromTicks(Math.Max(stall.Ticks, Stopwatch.GetElapsedTime(frameStart).Ticks));
        }

        // Read before the avatar is destroyed, so clearing up is not counted.
        TimeSpan whole = Stopwatch.GetElapsedTime(start);
        import.Result.Owner.DestroyNow();
        return (whole.TotalMilliseconds, stall.TotalMilliseconds);
    }
}
