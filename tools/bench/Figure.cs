/*
 * Holds one named result and cuts a list of samples down to a median or another percentile.
 */
namespace Velto.Bench;

/// <summary>One measured value.</summary>
internal sealed record Figure(string Name, double Value, string Unit)
{
    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        // Picks a real sample without interpolating: four samples at 50 give 1.5, rounded to index
        // 2. An empty list throws.
        return sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];
    }

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
