/*
 * Holds what an easel needs to set up a paint: a flat colour, an optional shader and a blend mode.
 * An ink is never changed; Light, Faded and Towards return copies that share the same shader.
 * Gradients take the flat colours of their stops and carry an opaque white of their own, whose
 * alpha fades the whole gradient.
 */
using SkiaSharp;

namespace Velto.Content.Stage;

/// <summary>What a shape is filled with: a colour, written as 0xRRGGBB, or a gradient.</summary>
internal sealed record Ink(SKColor Colour, SKShader? Gradient = null, SKBlendMode Blend = SKBlendMode.SrcOver)
{
    public static readonly Ink White = 0xFFFFFF;

    /// <summary>The same as light, which can only brighten what is under it.</summary>
    public Ink Light => this with { Blend = SKBlendMode.Screen };

    /// <summary>
    /// The number has no alpha, so the top byte is set to make it opaque: 0xFF8000 becomes
    /// 0xFFFF8000.
    /// </summary>
    public static implicit operator Ink(int rgb) => new(new SKColor((uint)rgb | 0xFF000000));

    public static Ink Of(int rgb, float alpha) => ((Ink)rgb).Faded(alpha);

    /// <summary>Colours spread evenly from one height to another.</summary>
    public static Ink Down(float top, float bottom, params Ink[] stops) => Between(new(0, top), new(0, bottom), stops);

    public static Ink Across(float left, float right, params Ink[] stops) => Between(new(left, 0), new(right, 0), stops);

    public static Ink Between(Vector2 from, Vector2 to, params Ink[] stops) =>
        new(SKColors.White, SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), Colours(stops), SKShaderTileMode.Clamp));

    public static Ink Around(float x, float y, float radius, params Ink[] stops) =>
        new(SKColors.White, SKShader.CreateRadialGradient(new(x, y), radius, Colours(stops), SKShaderTileMode.Clamp));

    /// <summary>
    /// Multiplies the alpha already there, so fades add up: 0.5 twice takes 255 to 127 and then to
    /// 63.
    /// </summary>
    public Ink Faded(float alpha) => this with { Colour = Colour.WithAlpha((byte)(Colour.Alpha * Maths.Clamp01(alpha))) };

    /// <summary>
    /// Mixes the flat colours, alpha included; the gradient and blend mode stay those of this ink.
    /// </summary>
    public Ink Towards(Ink other, float share)
    {
        (byte r, byte g, byte b, byte a) = Color.Lerp(ToColor(), other.ToColor(), share).ToBytes();
        return this with { Colour = new SKColor(r, g, b, a) };
    }

    private static SKColor[] Colours(Ink[] stops) => Array.ConvertAll(stops, stop => stop.Colour);

    private Color ToColor() => Color.FromBytes(Colour.Red, Colour.Green, Colour.Blue, Colour.Alpha);
}
