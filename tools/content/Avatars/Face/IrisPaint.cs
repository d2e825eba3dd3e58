using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Paints an iris: dark under the lid, glowing below, with a ring, rays and a pupil.</summary>
internal static class IrisPaint
{
    /// <summary>Skia loses precision on tiny paths, so the iris is painted with a radius of 100.</summary>
    private static readonly PaintArea Area = new(-105, -105, 105, 105);

    public static byte[] Paint(EyeDesign eye)
    {
        (SKColor dark, SKColor middle, SKColor light, SKColor glow) = eye.Iris;
        using var sketch = new Sketch(256, 256, Area, dark);
        sketch.Inside(Sketch.Oval(0, 0, 94, 95), () =>
        {
            sketch.Fade(Area.Shape, (0, 70), (0, -85), dark, middle, light);
            sketch.Fill(Sketch.Oval(0, -68, 58, 28), glow, 12);
            for (int degrees = 75; degrees <= 285; degrees += 15)
            {
                Vector2 from = Oval.At(degrees) * 52, to = Oval.At(degrees) * (degrees % 2 == 0 ? 86 : 72);
                sketch.Line($"M{from.X} {from.Y} L{to.X} {to.Y}", (degrees % 2 == 0 ? middle : glow).WithAlpha(90), 4, 1);
            }

            sketch.Fill(Sketch.Oval(0, 4, 56, 57), middle.WithAlpha(130), 3);
            sketch.Line(Sketch.Oval(0, 4, 56, 57), dark.WithAlpha(90), 4, 1.5f);
            sketch.Fill(Sketch.Oval(0, 6, 29, 36), dark, 2);
            sketch.Fill("M-100 18 Q0 50 100 18 V105 H-100Z", dark.WithAlpha(150), 4);
            sketch.Fill("M-52 -52 Q0 -72 52 -52 Q0 -100 -52 -52Z", glow.WithAlpha(210), 2);
            sketch.Fill(Sketch.Oval(42, 48, 24, 12), light.WithAlpha(110), 3);
            sketch.Line(Sketch.Oval(0, 0, 96, 97), dark.WithAlpha(200), 12, 4);
        });
        return sketch.ToPng();
    }
}
