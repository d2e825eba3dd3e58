using SkiaSharp;

namespace Velto.Rendering;

/// <summary>The engine's values as Skia's. Both keep y up here, so a rectangle's "top" is its lower edge.</summary>
internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color, float opacity = 1)
    {
        (byte r, byte g, byte b, byte a) = (color with { A = color.A * opacity }).ToBytes();
        return new SKColor(r, g, b, a);
    }
}
