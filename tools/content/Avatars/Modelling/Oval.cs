namespace Velto.Content.Avatars;

/// <summary>Outlines between a circle (squareness 2) and a square.</summary>
internal static class Oval
{
    /// <summary>The point at an angle in degrees: 0 is (0, 1), the front, and 90 is (1, 0), the left.</summary>
    public static Vector2 At(float degrees, float squareness = 2)
    {
        (float sin, float cos) = float.SinCosPi(degrees / 180);
        float length = MathF.Pow(MathF.Pow(Math.Abs(sin), squareness) + MathF.Pow(Math.Abs(cos), squareness), 1 / squareness);
        return new Vector2(sin, cos) / length;
    }

    /// <summary>The outline's height above <paramref name="x"/>.</summary>
    public static float Height(float x, float squareness = 2) =>
        MathF.Pow(Math.Max(1 - MathF.Pow(Math.Abs(x), squareness), 0), 1 / squareness);
}
