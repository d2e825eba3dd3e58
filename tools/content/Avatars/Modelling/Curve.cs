namespace Velto.Content.Avatars;

/// <summary>A smooth function through a table of keys, level beyond its ends.</summary>
internal sealed class Curve(params (float At, float Value)[] keys)
{
    /// <summary>A curve whose values are spread evenly from 0 to 1.</summary>
    public static Curve Even(params float[] values) => new([.. values.Select((value, i) => (i / (values.Length - 1f), value))]);

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.</summary>
    public static float Step(float from, float to, float at)
    {
        float t = Math.Clamp((at - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A bell that is 1 at distance 0 and about a third at <paramref name="radius"/>, and ends at twice that.</summary>
    public static float Bell(float distance, float radius) => MathF.Pow(Step(2 * radius, 0, Math.Abs(distance)), 1.5f);

    public float this[float at]
    {
        get
        {
            at = Math.Clamp(at, keys[0].At, keys[^1].At);
            int i = 0;
            while (at > keys[i + 1].At)
            {
                i++;
            }

            // Cubic Hermite segment.
            float span = keys[i + 1].At - keys[i].At;
            float t = (at - keys[i].At) / span;
            float bend = (1 - t) * Slope(i) - t * Slope(i + 1);
            return float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - 2 * t)) + t * (1 - t) * span * bend;
        }
    }

    private float Slope(int i)
    {
        var before = keys[Math.Max(i - 1, 0)];
        var after = keys[Math.Min(i + 1, keys.Length - 1)];
        return (after.Value - before.Value) / (after.At - before.At);
    }
}
