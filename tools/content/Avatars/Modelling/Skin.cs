/*
 * Ties a vertex to bones by share, and makes new ties by blending, fading along stations or
 * mirroring. A bone's name converts to a skin that follows it alone, and Along and Mix both end in
 * Blend, which restores the sum of 1.
 */
namespace Velto.Content.Avatars;

/// <summary>The bones that move a vertex, by name, with weights that add up to 1.</summary>
internal sealed class Skin
{
    private Skin((string Bone, float Weight)[] weights) => Weights = weights;

    public IReadOnlyList<(string Bone, float Weight)> Weights { get; }

    public static implicit operator Skin(string bone) => new([(bone, 1)]);

    public static Skin Blend(params IEnumerable<(Skin Skin, float Share)> parts)
    {
        var sums = new Dictionary<string, float>();
        foreach ((Skin skin, float share) in parts)
        {
            foreach ((string bone, float weight) in skin.Weights)
            {
                sums[bone] = sums.GetValueOrDefault(bone) + weight * share;
            }
        }

        float total = sums.Values.Sum();
        // Bones with at most 0.2% of the total are dropped, and the rest are divided by the total
        // from before the drop.
        return new([.. sums.Where(sum => sum.Value > total * 0.002f).Select(sum => (sum.Key, sum.Value / total))]);
    }

    public static Skin Mix(Skin from, Skin to, float t) => Blend((from, 1 - t), (to, t));

    /// <summary>Fades from each station's bones to the next one's. Stations are in rising order.</summary>
    public static Skin Along(float at, params (float At, Skin Skin)[] stations)
    {
        // Finds the first station beyond the place: 0 means before them all, -1 at or past the
        // last. With stations at 0, 10 and 20, a place of 12 gives next = 2 and a mix of 0.2.
        int next = Array.FindIndex(stations, station => station.At > at);
        if (next <= 0)
        {
            return next == 0 ? stations[0].Skin : stations[^1].Skin;
        }

        var (from, to) = (stations[next - 1], stations[next]);
        return Mix(from.Skin, to.Skin, (at - from.At) / (to.At - from.At));
    }

    public Skin Mirrored() => new([.. Weights.Select(weight => (Side.Opposite(weight.Bone), weight.Weight))]);
}
