using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Paints hair as columns, one for each kind of lock, with the crown at the top, so that the shine runs level round the head.</summary>
internal sealed class HairPaint(HairColours colours, float length)
{
    /// <summary>The column for locks that lie in the shadow of others. Those before it are for the top layer.</summary>
    public const int Shaded = 3;

    /// <summary>The column for the scalp and the inside of long hair.</summary>
    public const int Inner = 4;

    private const float ColumnWidth = 40;
    private const float FaceWidth = 30;
    private const float ShineDrop = 112;

    /// <summary>The slivers of shine on each top column: place across the face, rise, half width and half length.</summary>
    private static readonly (float X, float Y, float Width, float Length)[][] Shines =
    [
        [(5, -1, 1.4f, 5), (9, 1, 2.6f, 10), (13, 0, 3, 7), (17, -1, 2.6f, 11), (24, 1, 1.6f, 6)],
        [(6, 1, 2, 7), (13, -2, 1.2f, 12), (17, 0, 3, 7), (21, 1, 3, 9), (25, 0, 1.6f, 5)],
        [(5, 0, 1.2f, 7), (11, 0, 3, 6), (15, -1, 3, 10), (19, 1, 2.4f, 6), (24, -1, 1.2f, 9)],
    ];

    private PaintArea Area => new(0, -length, ColumnWidth * (Inner + 1), 0);

    public Vector2 Uv(int column, float around, float drop) => Area.Uv((column + float.Lerp(0.03f, 0.96f, around)) * ColumnWidth, -drop);

    public ToonMaterial Material() => new("Hair", Paint())
    {
        Shade = colours.Shade,
        ShadeShift = -0.3f,
        Toony = 0.88f,
        Outline = colours.Line,
        OutlineWidth = 0.85f,
    };

    private static string Sliver(float x, float y, float width, float length) =>
        $"M{x} {y + length} Q{x + 2 * width} {y} {x} {y - length} Q{x - 2 * width} {y} {x} {y + length}Z";

    private byte[] Paint()
    {
        using var sketch = new Sketch(512, 1024, Area, colours.Main);
        SKColor deep = colours.Deep.WithAlpha(0), shine = colours.Shine.WithAlpha(0);
        sketch.Fade(Area.Shape, (0, -0.45f * length), (0, -0.95f * length), colours.Main, colours.Tips);
        sketch.Fade(Area.Shape, (0, 0), (0, -165), deep.WithAlpha(110), deep.WithAlpha(30), deep.WithAlpha(30), deep.WithAlpha(85), deep);
        sketch.Fade(Area.Shape, (0, -140), (0, -260), shine, shine.WithAlpha(70), shine);
        for (int column = 0; column <= Inner; column++)
        {
            sketch.At(column * ColumnWidth, 0, 1, () => PaintColumn(sketch, column));
        }

        return sketch.ToPng();
    }

    private void PaintColumn(Sketch sketch, int column)
    {
        SKColor deep = colours.Deep, edge = deep.WithAlpha(85), clear = deep.WithAlpha(0);
        string whole = Sketch.Box(0, -length, ColumnWidth, 0);
        sketch.Fade(Sketch.Box(0, -length, FaceWidth, 0), (0, 0), (FaceWidth, 0), edge, clear, clear, clear, edge);
        sketch.Fill(Sketch.Box(FaceWidth, -length, ColumnWidth, 0), deep.WithAlpha(120));
        if (column >= Shaded)
        {
            SKColor dark = deep.WithAlpha(column == Inner ? (byte)235 : (byte)130);
            sketch.Fade(whole, (0, -0.4f * length), (0, -length), dark, deep.WithAlpha(60));
        }

        var random = new Random(column);
        for (float drop = 70; drop < length; drop += 48)
        {
            sketch.Fill(Sliver(6 + 18 * random.NextSingle(), -drop, 0.45f, 35 + 35 * random.NextSingle()), colours.Line.WithAlpha(60));
        }

        if (column < Shaded)
        {
            sketch.Fill(Sketch.Box(2, -ShineDrop - 4, FaceWidth - 2, -ShineDrop + 16), colours.Shine.WithAlpha(80), 5);
            string shine = string.Concat(Shines[column].Select(s => Sliver(s.X, s.Y - ShineDrop, s.Width, s.Length)));
            sketch.Fill(shine, colours.Shine.WithAlpha(215), 0.3f);
        }
    }
}
