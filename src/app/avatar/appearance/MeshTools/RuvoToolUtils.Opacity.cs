namespace Velto.Drive;

// Whether a triangle, given by its texture coordinates, shows any of its texture. Without a texture it counts as opaque.
public static partial class RuvoToolUtils
{
    private const float CornerTolerance = 0.00001f;

    public static float GetSmallest(float a, float b, float c) => Math.Min(a, Math.Min(b, c));

    public static float GetBiggest(float a, float b, float c) => Math.Max(a, Math.Max(b, c));

    /// <summary>Strictly inside, whichever way the corners run, or on a corner.</summary>
    public static bool CheckVertInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        (float ca, float bc, float ab) = (Cross(a - c, p - a), Cross(c - b, p - c), Cross(b - a, p - b));
        return GetSmallest(ca, bc, ab) > 0 || GetBiggest(ca, bc, ab) < 0 || AreSame(p, a) || AreSame(p, b) || AreSame(p, c);
    }

    /// <summary>Tries the inside, a texel at a time.</summary>
    public static bool LoopAndCheckDeleteOff(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c)
    {
        if (texture is null)
        {
            return true;
        }

        (Vector2 least, Vector2 most) = Box(a, b, c);
        IEnumerable<Vector2> grid =
            from u in Steps(least.X, most.X, texture.Width)
            from v in Steps(least.Y, most.Y, texture.Height)
            select new Vector2(u, v);

        // A triangle smaller than a texel holds no point of the grid, and is drawn all the same.
        return IsOpaque(texture, (a + b + c) / 3) || grid.Any(point => CheckVertInTriangle(point, a, b, c) && IsOpaque(texture, point));
    }

    /// <summary>Tries along a triangle that is only a line or a point; false for any other.</summary>
    public static bool CheckVertInLine(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c)
    {
        if (texture is null)
        {
            return true;
        }

        (Vector2 least, Vector2 most) = Box(a, b, c);
        (Vector2 From, Vector2 To)? line = least.X == most.X || least.Y == most.Y ? (least, most)
            : AreSame(a, b) || AreSame(b, c) ? (a, c)
            : AreSame(a, c) ? (a, b)
            : null;
        if (line is not var (from, to))
        {
            return false;
        }

        float texels = Math.Max(Math.Max((most.X - least.X) * texture.Width, (most.Y - least.Y) * texture.Height), 1);
        return Steps(0, 1, texels).Append(1).Any(share => IsOpaque(texture, Vector2.Lerp(from, to, share)));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool AreSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < CornerTolerance * CornerTolerance;

    private static (Vector2 Least, Vector2 Most) Box(Vector2 a, Vector2 b, Vector2 c) =>
        (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));

    private static bool IsOpaque(Texture2D texture, Vector2 point) => texture.Sample(point.X, point.Y).A > 0;

    /// <summary>Counted, not summed, and no more than a texture can be wide, so that wild coordinates cannot make it endless.</summary>
    private static IEnumerable<float> Steps(float from, float to, float perUnit) =>
        Enumerable.Range(0, (int)Math.Min((to - from) * perUnit, Texture.MaxSide) + 1).Select(step => from + step / perUnit);
}
