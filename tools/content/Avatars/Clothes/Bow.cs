/*
 * Models a tied ribbon as a single surface and paints the cloth for it. Build sweeps a loop and,
 * if wanted, a loose tail along splines on the positive x side, mirrors them, adds the knot, and
 * only then moves the whole to its place. Every vertex takes the one skin given, so the bow moves
 * as one piece with the point it hangs from.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A ribbon bow about 110 mm wide, facing +z with its knot at the origin until it is placed.</summary>
internal static class Bow
{
    private static readonly Spline Loop = new((2, 0, 2), (18, 3, 7), (36, 5, 6), (50, 5, -2));
    private static readonly Curve LoopWidth = new((0, 5), (0.3f, 11), (0.65f, 19), (0.8f, 21), (0.9f, 19.5f), (1, 13));
    private static readonly Spline Tail = new((2, -2, 0), (12, -22, 5), (22, -46, 10), (32, -72, 12));
    private static readonly Curve TailWidth = new((0, 4), (0.4f, 11), (0.8f, 14), (1, 0.3f));
    private static readonly Curve KnotWidth = Curve.Even(4, 7.5f, 8, 7.5f, 4);
    private static readonly Spline Knot = new((0, 9, 2), (0, 6, 9), (0, 0, 11), (0, -6, 9), (0, -9, 2));

    public static ToonMaterial Material(string name, SKColor colour) => Fabric.Painted(name, colour, sketch =>
    {
        SKColor dark = Fabric.Darker(colour);
        sketch.Fade(Sketch.Box(0, -100, 100, 0), (0, 0), (0, -45), dark.WithAlpha(150), dark.WithAlpha(0));
        sketch.Fill("M26 0 Q30 -30 24 -58 Q38 -30 38 -12 Q42 -30 52 -50 Q46 -25 50 0Z", dark);
        sketch.Fill($"{Sketch.Box(5, -100, 9, 0)} {Sketch.Box(66, -100, 70, 0)}", SKColors.White.WithAlpha(200));
    });

    /// <param name="material">From <see cref="Material"/>.</param>
    /// <param name="place">Where it goes.</param>
    /// <param name="skin">What it hangs from.</param>
    /// <param name="tails">The length of the loose ends, 1 being about 70 mm.</param>
    public static Surface Build(ToonMaterial material, Matrix4x4 place, Skin skin, float tails)
    {
        var bow = new Surface(material);
        new Strand(Loop.At, _ => Vector3.UnitZ, t => LoopWidth[t]) { Segments = 10, Bulge = 0.5f }.AddTo(bow, _ => skin);
        if (tails > 0)
        {
            // The factor scales the path but not the width, so short tails stay as broad as long
            // ones.
            new Strand(t => Tail.At(t) * tails, _ => Vector3.UnitZ, t => TailWidth[t]) { Segments = 8, Bulge = 0.2f }.AddTo(bow, _ => skin);
        }

        bow.AddMirrorImage();
        // The knot crosses the middle, so it comes after the mirroring, which would double it. Its
        // points arc round the origin and so serve as facing directions too. The fixed texture
        // point is (40, -90) in the sketch, plain ribbon clear of the gathers and white lines.
        new Strand(Knot.At, Knot.At, t => KnotWidth[t]) { Segments = 4, Bulge = 0.6f, Uv = (_, _) => new(0.4f, 0.9f) }
            .AddTo(bow, _ => skin);
        return bow.Move(point => Vector3.Transform(point, place))
            .Change(vertex => vertex with { Normal = Vector3.TransformNormal(vertex.Normal, place) });
    }
}
