namespace Velto.Engine;

/// <summary>Curves from 0..1 to 0..1 for tweens.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => t * (2 - t);

    public static float InOut(float t) => (1 - MathF.Cos(t * MathF.PI)) / 2;
}
