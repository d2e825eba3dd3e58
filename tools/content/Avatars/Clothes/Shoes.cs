/*
 * Shapes one shoe from a stack of rings round the ankle's axis, moves it under the left ankle and
 * mirrors it for the right. The texture is projected from the side, so both flanks of a shoe show
 * the same picture.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A pair of shoes. The texture is a side view, with the heel on the left and the sole along the bottom.</summary>
internal static class Shoes
{
    private static readonly PaintArea SideView = new(-60, 0, 140, 100);

    /// <summary>
    /// From inside the opening, over the rim, down the outside and in under the foot, where a tiny
    /// ring closes the sole. The step outwards between 12 and 11 forms the sole's edge.
    /// </summary>
    private static readonly Ring[] Slices =
    [
        new(60, 16, 12, -40),
        new(68, 27, 33, -53, Dip: 5),
        new(53, 30, 62, -56),
        new(40, 33, 98, -57),
        new(27, 35, 120, -57),
        new(12, 35, 126, -56),
        new(11, 37, 129, -58),
        new(0, 36, 127, -57),
        new(0, 1, 2, 0),
    ];

    public static ToonMaterial Trainers(SKColor upper, SKColor stripe) => Fabric.Painted("Trainers", upper, sketch =>
    {
        SKColor white = 0xFFFBFAFF;
        sketch.Fill("M0 -82 H76 Q78 -66 84 -50 H100 V-100 H0Z", white);
        sketch.Stripe(91, 93, stripe);
        sketch.Line("M53 -30 l-3 -14 M60 -36 l-3 -14 M67 -42 l-3 -14", white, 2.4f);
    });

    public static Surface Build(Figure figure, ToonMaterial material, float size) =>
        new Surface(material).AddGrid(16, Slices.Length - 1, (around, down) =>
        {
            float degrees = (around - 0.5f) * 360;
            // Scaling comes before the shift to the ankle, so size never moves the foot, and the
            // texture divides it out again so that the picture grows with the shoe.
            Vector3 point = Slices.At(down).At(degrees, 2.25f) * size;
            // The weight passes from foot to toes over the 40 mm round the toe joint.
            Skin skin = Skin.Along(point.Z, (figure.Leg.Toes.Z - 20, "LeftFoot"), (figure.Leg.Toes.Z + 20, "LeftToes"));
            Vector2 uv = SideView.Uv(point.Z / size, point.Y / size);
            return new Vertex(point + Vector3.UnitX * figure.Leg.Ankle.X, point with { Y = 0 }, uv, skin);
        }).SmoothNormals().AddMirrorImage();
}
