namespace Velto.Engine;

/// <summary>Curves from 0..1 to 0..1 for tweens.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => t * (2 - t);

    /// <summary>Overshoots by a tenth, then settles.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.70158f * (t - 1) + 1.70158f);

    public static float InOut(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;
}
