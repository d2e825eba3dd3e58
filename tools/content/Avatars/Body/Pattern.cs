using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>
/// A texture laid out like a dressmaker's pattern: the figure's left half seen from the front, above the same seen from behind.
/// Both are painted in the figure's own millimetres, and the right half mirrors them.
/// </summary>
internal sealed record Pattern(float Width, float Bottom, float Top)
{
    private float Height => Top - Bottom;

    private PaintArea Area => new(0, Bottom - Height, Width, Top);

    public byte[] Paint((int Width, int Height) pixels, SKColor ground, Action<Sketch> front, Action<Sketch> back)
    {
        using var sketch = new Sketch(pixels.Width, pixels.Height, Area, ground);
        string half = Sketch.Box(-10, Bottom, Width, Top);
        sketch.Inside(half, () => front(sketch));
        sketch.At(0, -Height, 1, () => sketch.Inside(half, () => back(sketch)));
        return sketch.ToPng();
    }

    public Surface Wrap(Surface surface) => Surface.From(surface.Material, surface.Corners().Select(corners =>
    {
        float shift = corners.Sum(corner => corner.Normal.Z) >= 0 ? 0 : Height;
        return corners.Select(corner => corner with { Uv = Area.Uv(Math.Abs(corner.Position.X), corner.Position.Y - shift) }).ToArray();
    }));
}
