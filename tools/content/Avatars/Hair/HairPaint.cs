using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Paints a column for each kind of lock, with the crown at the top, so that the shine runs level round the head.</summary>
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
        [(4, 0, 1.6f, 3), (8, 1, 2.6f, 7), (12, 0, 3, 4), (16, -2, 2, 10), (20, 0, 2.4f, 4), (25, 1, 1.4f, 5)],
        [(5, 1, 2, 5), (9, 0, 2.4f, 3), (13, -2, 1.2f, 11), (18, 0, 3, 4), (21, 1, 2.4f, 8), (25, 0, 2, 3.5f)],
        [(5, -1, 1.2f, 7), (10, 0, 3, 4), (14, -1, 2.4f, 9), (18, 1, 2.8f, 4), (22, 0, 2, 3), (25, -1, 1.2f, 7)],
    ];

    private PaintArea Area => new(0, -length, ColumnWidth * (Inner + 1), 0);

    public Vector2 Uv(int column, float around, float drop) => Area.Uv((column + float.Lerp(0.03f, 0.96f, around)) * ColumnWidth, -drop);

    public ToonMaterial Material() => new("Hair", Paint())
    {
        Shade = colours.Shade,
        ShadeShift = -0.4f,
        Toony = 0.88f,
        Outline = colours.Line,
        OutlineWidth = 0.85f,
    };

    private static string Sliver(float x, float y, float width, float length) =>
        $"M{x} {y + length} Q{x + 2 * width} {y} {x} {y - length} Q{x - 2 * width} {y} {x} {y + length}Z";

    private byte[] Paint()
    {
        using var sketch = new Sketch(1024, 512, Area, colours.Main);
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

        PaintStrands(sketch, new Random(column));

        // Where locks run into each other the outline is buried, so their edges are painted too.
        string edges = Sketch.Box(0, -length, 1.9f, 0) + Sketch.Box(FaceWidth - 1.5f, -length, FaceWidth + 1, 0);
        sketch.Fade(edges, (0, -30), (0, -190), colours.Line.WithAlpha(40), colours.Line.WithAlpha(150));
        if (column < Shaded)
        {
            sketch.Fill(Sketch.Box(2, -ShineDrop - 4, FaceWidth - 2, -ShineDrop + 16), colours.Shine.WithAlpha(80), 5);
            string shine = string.Concat(Shines[column].Select(s => Sliver(s.X, s.Y - ShineDrop, s.Width, s.Length)));
            sketch.Fill(shine, colours.Shine.WithAlpha(215), 0.3f);
        }
    }

    /// <summary>Fine dark lines, each in a broader sliver of shadow.</summary>
    private void PaintStrands(Sketch sketch, Random random)
    {
        for (float drop = 75; drop < length; drop += 55)
        {
            float x = 6 + 18 * random.NextSingle(), half = 35 + 35 * random.NextSingle();
            sketch.Fill(Sliver(x + 1, -drop, 2.2f, half), colours.Deep.WithAlpha(60));
            sketch.Fill(Sliver(x, -drop, 0.45f, half * 0.8f), colours.Line.WithAlpha(85));
        }
    }
}
