using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Cloth materials, and the touches of paint that all garments share.</summary>
internal static class Fabric
{
    /// <summary>Cloth whose outline is a darker, cooler tone of its main colour.</summary>
    public static ToonMaterial Material(string name, byte[] picture, SKColor main) => new(name, picture)
    {
        Shade = 0xFFD2CCE8,
        ShadeShift = -0.5f,
        Outline = Mix(main, 0xFF1E1830, 0.62f),
        OutlineWidth = 1.1f,
    };

    /// <summary>Cloth painted from (0, 0) at the top left to (100, -100). Narrow pieces stay sharper with fewer pixels across.</summary>
    public static ToonMaterial Painted(string name, SKColor main, Action<Sketch> paint, int pixelsWide = 256)
    {
        using var sketch = new Sketch(pixelsWide, 256, new PaintArea(0, -100, 100, 0), main);
        paint(sketch);
        return Material(name, sketch.ToPng(), main);
    }

    /// <summary>A band right across a <see cref="Painted"/> square.</summary>
    public static void Stripe(this Sketch sketch, float from, float to, SKColor colour) =>
        sketch.Fill(Sketch.Box(0, -to, 100, -from), colour);

    /// <summary>A crease: a sliver between two points that bends aside by <paramref name="bend"/>.</summary>
    public static void Fold(this Sketch sketch, Vector2 from, Vector2 to, float bend, SKColor colour)
    {
        Vector2 middle = (from + to) / 2, aside = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
        Vector2 near = middle + aside * (bend - 4), far = middle + aside * (bend + 4);
        sketch.Fill($"M{from.X} {from.Y} Q{near.X} {near.Y} {to.X} {to.Y} Q{far.X} {far.Y} {from.X} {from.Y}Z", colour, 0.5f);
    }

    /// <summary>The creases that gather inside the elbow and above the cuff, and the shoulder seam.</summary>
    public static void SleeveFolds(this Sketch sketch, Figure figure, float cuff, SKColor colour)
    {
        Vector2 elbow = figure.Arm.Elbow.AsVector2(), wrist = figure.OnArm(cuff).AsVector2(), top = figure.Arm.Shoulder.AsVector2();
        sketch.Fold(elbow + new Vector2(-30, 22), elbow + new Vector2(-4, -26), 6, colour);
        sketch.Fold(elbow + new Vector2(26, 18), elbow + new Vector2(8, -20), -5, colour);
        sketch.Fold(top + new Vector2(8, -30), top + new Vector2(70, -12), -5, colour);
        foreach (float y in (float[])[-20, -2, 17])
        {
            sketch.Fold(wrist + new Vector2(0, y), wrist + new Vector2(y - 52, y * 1.35f), 1, colour);
        }

        sketch.Line($"M{top.X + 10} {top.Y + 44} q4 -46 -10 -94", colour, 1.3f);
    }

    public static SKColor Darker(SKColor colour, float amount = 0.3f) => Mix(colour, 0xFF2A1C48, amount);

    public static SKColor Mix(SKColor from, SKColor to, float t) =>
        new((byte)float.Lerp(from.Red, to.Red, t), (byte)float.Lerp(from.Green, to.Green, t), (byte)float.Lerp(from.Blue, to.Blue, t));
}
