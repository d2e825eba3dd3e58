using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A knife-pleated skirt with a stripe near the hem, which follows the thighs more and more towards the hem.</summary>
internal static class PleatedSkirt
{
    private const int Pleats = 22;

    public static Surface Build(Ring[] slices, SKColor colour, SKColor trim)
    {
        ToonMaterial material = Fabric.Painted("Skirt", colour, sketch =>
        {
            sketch.Stripe(86, 89, trim);
            sketch.Stripe(91.5f, 92.8f, trim);
            sketch.Fill(Sketch.Box(76, -100, 100, 0), Fabric.Darker(colour, 0.7f).WithAlpha(150));
        }, pixelsWide: 16);
        var skirt = new Surface(material with { DoubleSided = true });
        for (int pleat = 0; pleat < Pleats; pleat++)
        {
            skirt.AddGrid(2, slices.Length - 1, (across, down) =>
            {
                // The middle column is the pleat's raised edge, close to where the next pleat starts.
                bool edge = across == 0.5f;
                float degrees = (pleat + (edge ? 0.76f : across)) * 360 / Pleats;
                Vector3 point = slices.At(down).Eased(edge ? 1 + 9 * down : 0).At(degrees, 2.2f);
                Skin thighs = Skin.Mix("RightUpperLeg", "LeftUpperLeg", Curve.Step(-70, 70, point.X));
                Skin skin = Skin.Mix("Hips", thighs, 0.85f * Curve.Step(0.15f, 0.9f, down));
                return new Vertex(point, Vector3.Normalize(point with { Y = 40 }), new(edge ? 0.76f : across, down), skin);
            });
        }

        return skirt;
    }
}
