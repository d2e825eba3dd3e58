using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Slim pins that lie on the hair.</summary>
internal static class HairPins
{
    private static readonly Curve Width = new((0, 0.6f), (0.17f, 1.7f), (0.83f, 1.7f), (1, 0.6f));

    /// <summary>Each pin runs between two places on the <see cref="HairShell"/>: an angle and a drop.</summary>
    public static Surface Build(SKColor colour, float lift, params (Vector2 From, Vector2 To)[] pins)
    {
        var surface = new Surface(Fabric.Painted("HairPins", colour, _ => { }, pixelsWide: 1) with { OutlineWidth = 0.6f });
        foreach ((int layer, (Vector2 from, Vector2 to)) in pins.Index())
        {
            Vector3 Path(float t) => HairShell.At(float.Lerp(from.X, to.X, t), float.Lerp(from.Y, to.Y, t), lift + layer);
            new Strand(Path, _ => HairShell.Normal((from.X + to.X) / 2, from.Y), t => Width[t]) { Segments = 6 }
                .AddTo(surface, _ => "Head");
        }

        return surface;
    }
}
