using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>The pictures of brows that a realism face can wear. Each runs from the inner end at its left edge.</summary>
internal static class Brows
{
    /// <summary>In millimetres on the face.</summary>
    public const float HalfHeight = 6;

    public static readonly string[] Straight =
        ["M0 -18 Q2 14 10 17 Q60 26 100 -4 Q56 -16 0 -18Z", "M0 -26 L7 22 Q50 34 72 26 L100 -10 Q52 -18 0 -26Z"];

    public static readonly string[] Slender = ["M0 -6 Q40 24 100 -2 Q44 -14 0 -6Z", "M0 -26 Q50 60 100 -14 Q52 16 0 -26Z"];

    /// <param name="outline">In a box from (0, -50) to (100, 50).</param>
    /// <param name="colour">At its outer end; the inner end is softer.</param>
    public static byte[] Paint(string outline, SKColor colour)
    {
        using var sketch = new Sketch(256, 64, new PaintArea(-1, -50, 101, 50), SKColors.Transparent);
        sketch.Fade(outline, (0, 0), (30, 0), colour.WithAlpha(180), colour);
        return sketch.ToPng();
    }
}
