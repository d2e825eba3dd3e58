/*
 * Builds trousers from the figure's lowest torso rings, slightly widened, and a fixed set of leg
 * rings. One painter serves front and back, working in the same heights as the rings.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Straight trousers with a crease, darker at the top, where a jacket hangs over them.</summary>
internal static class Trousers
{
    /// <summary>
    /// The last ring goes back up from 72 to 80 and is far narrower, which folds the hem inside the
    /// leg.
    /// </summary>
    private static readonly Ring[] Legs =
    [
        new(780, 66, 70, -76), new(640, 57, 60, -58), new(540, 50, 54, -48), new(460, 48, 48, -52),
        new(300, 44, 38, -58), new(86, 36, 28, -58), new(72, 37, 33, -60), new(80, 20, 6, -40),
    ];

    public static Surface Build(Figure figure, SKColor colour)
    {
        var pattern = new Pattern(170, 50, 1000);
        SKColor crease = Fabric.Darker(colour, 0.25f);
        void Paint(Sketch sketch)
        {
            // The pressed crease follows the middle of the leg by LegX, so it stays in place on
            // figures with a different stance.
            sketch.Line($"M{figure.LegX(800)} 800 L{figure.LegX(90)} 90", crease, 2);
            sketch.Fold(new(30, 520), new(105, 490), 6, crease);
            sketch.Fold(new(34, 150), new(100, 125), -5, crease);
            sketch.Fill(Sketch.Box(0, figure.Leg.Hip.Y - 19, 170, 1000), crease, 2);
        }

        return new FigureCage(figure).Torso(figure.Torso[^3..].Select(ring => ring.Eased(4))).Legs(Legs)
            .Finish(Fabric.Material("Trousers", pattern.Paint((128, 1024), colour, Paint, Paint), colour), pattern);
    }
}
