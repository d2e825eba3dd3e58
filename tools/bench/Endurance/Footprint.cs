using System.Diagnostics;

namespace Velto.Bench;

/// <summary>What the app holds from the system at one moment: memory with that of its child processes, and its own threads and files.</summary>
internal sealed record Footprint(double ResidentMb, int Threads, int Files, int Sockets, int Children)
{
    public static Footprint Of(int id)
    {
        // A child that ends while the tree is walked takes its folder in /proc with it; the next walk no longer meets it.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Process[] all = LiveBenchmark.WithDescendants(id);
                string[] files = Directory.GetFiles($"/proc/{id}/fd");
                return new Footprint(
                    all.Sum(process => process.WorkingSet64) / (1024.0 * 1024),
                    Directory.GetDirectories($"/proc/{id}/task").Length,
                    files.Length,
                    files.Count(file => new FileInfo(file).LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true),
                    all.Length - 1);
            }
            catch (Exception failure) when (attempt < 5 && failure is IOException or ArgumentException or InvalidOperationException)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>
    /// Memory as the mean of readings over ten seconds, since a reading depends on how far the collector is through its cycle;
    /// the counts as at the last reading.
    /// </summary>
    public static Footprint Settled(int id)
    {
        Footprint[] readings = [.. Enumerable.Range(0, 5).Select(i =>
        {
            Thread.Sleep(i == 0 ? 0 : 2000);
            return Of(id);
        })];
        return readings[^1] with { ResidentMb = readings.Average(reading => reading.ResidentMb) };
    }

    public override string ToString() => FormattableString.Invariant(
        $"resident {ResidentMb:0.0} MB, threads {Threads}, files {Files}, sockets {Sockets}, children {Children}");
}
