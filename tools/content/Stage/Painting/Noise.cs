namespace Velto.Content.Stage;

/// <summary>Smooth randomness for clouds, water and star dust. The same place always gives the same value.</summary>
internal static class Noise
{
    /// <summary>Round 0.5, with features about one unit wide and ever finer detail on them.</summary>
    public static float Billows(float x, float y, int octaves = 5)
    {
        float sum = 0.5f, weight = 0.5f;
        for (int i = 0; i < octaves; i++)
        {
            sum += weight * (Smooth(x, y) - 0.5f);

            // Each octave is turned a little, so that the grid never shows.
            (x, y, weight) = (1.9f * x + 0.6f * y + 17, 1.9f * y - 0.6f * x + 5, weight * 0.55f);
        }

        return sum;
    }

    private static float Smooth(float x, float y)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        float across = Maths.SmoothStep(0, 1, x - column), down = Maths.SmoothStep(0, 1, y - row);
        float upper = float.Lerp(Hash(column, row), Hash(column + 1, row), across);
        float lower = float.Lerp(Hash(column, row + 1), Hash(column + 1, row + 1), across);
        return float.Lerp(upper, lower, down);
    }

    private static float Hash(int x, int y)
    {
        uint bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }
}
