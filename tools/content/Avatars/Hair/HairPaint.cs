using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Paints hair as columns, one for each kind of lock, with the crown at the top, so that the shine runs level round the head.</summary>
internal sealed class HairPaint(HairColours colours, float length)
{
    /// <summary>The last column is for the dark under-layer; the others are for ordinary locks.</summary>
    public const int Inner = 3;

    private const float ColumnWidth = 40;
    private const float ShineDrop = 108;

    /// <summary>The shine on each ordinary column, across the lock's face (0 to 30) and about its own level.</summary>
    private static readonly string[] Shines =
    [
        "M1 0 L4 3 L6 2 L8 9 L10 3 L15 4 L17 7 L19 3 L26 2 L29 -1 L25 -3 L23 -9 L21 -3 L15 -3 L12 -13 L10 -3 L5 -3Z",
        "M2 1 L7 4 L11 3 L13 11 L15 4 L18 3 L19 -2 L17 -10 L15 -2 L9 -2 L7 -7 L5 -2Z M21 0 L23 7 L25 2 L28 0 L25 -2 L24 -8Z",
        "M2 -1 L5 6 L7 0 L5 -9Z M9 0 L12 3 L18 3 L21 10 L23 3 L28 1 L24 -3 L20 -3 L18 -12 L15 -3 L12 -4Z",
    ];

    private PaintArea Area => new(0, -length, ColumnWidth * (Inner + 1), 0);

    public Vector2 Uv(int column, float around, float drop) => Area.Uv((column + float.Lerp(0.02f, 0.98f, around)) * ColumnWidth, -drop);

    public ToonMaterial Material() => new("Hair", Paint())
    {
        Shade = colours.Shade,
        ShadeShift = 0.05f,
        Toony = 0.9f,
        Outline = colours.Line,
        OutlineWidth = 0.9f,
        OutlineMask = PaintOutlineMask(),
    };

    private byte[] Paint()
    {
        using var sketch = new Sketch(512, 1024, Area, colours.Main);
        sketch.Fade(Area.Shape, (0, -0.42f * length), (0, -0.95f * length), colours.Main, colours.Tips);
        sketch.Fade(Area.Shape, (0, 0), (0, -ShineDrop), colours.Deep.WithAlpha(90), colours.Deep.WithAlpha(0));
        for (int column = 0; column <= Inner; column++)
        {
            sketch.At(column * ColumnWidth, 0, 1, () => PaintColumn(sketch, column));
        }

        return sketch.ToPng();
    }

    private void PaintColumn(Sketch sketch, int column)
    {
        SKColor deep = colours.Deep, edge = deep.WithAlpha(105), clear = deep.WithAlpha(0);
        sketch.Fade(Sketch.Box(0, -length, 30, 0), (0, 0), (30, 0), edge, clear, clear, clear, clear, edge);
        sketch.Fill(Sketch.Box(column == Inner ? 0 : 30, -length, ColumnWidth, 0), deep.WithAlpha(200));
        if (column == Inner)
        {
            return;
        }

        var random = new Random(column);
        for (float start = 20; start < length; start += 42)
        {
            float x = 6 + 18 * random.NextSingle(), end = start + 70 + 70 * random.NextSingle();
            sketch.Fill($"M{x} {-start} Q{x + 1.1f} {-(start + end) / 2} {x} {-end} Q{x - 1.1f} {-(start + end) / 2} {x} {-start}Z", edge);
        }

        sketch.Fill(Sketch.Box(2, -ShineDrop - 13, 28, -ShineDrop + 13), colours.Shine.WithAlpha(70), 5);
        sketch.At(0, -ShineDrop, 1, () => sketch.Fill(Shines[column], colours.Shine.WithAlpha(225), 0.25f));
    }

    /// <summary>Lines fade out towards the crown, where the locks merge.</summary>
    private byte[] PaintOutlineMask()
    {
        using var sketch = new Sketch(4, 128, Area, SKColors.White);
        sketch.Fade(Area.Shape, (0, 0), (0, -120), 0xFF909090, SKColors.White);
        return sketch.ToPng();
    }
}
