using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>The colours of skin, shared by the face and the body so that they meet without a seam.</summary>
internal sealed record SkinTone(SKColor Lit, SKColor Shadow, SKColor Flush, SKColor Line)
{
    public ToonMaterial Material(string name, byte[] picture) =>
        new(name, picture) { Shade = 0xFFF7D8D6, ShadeShift = -0.35f, Outline = Line, OutlineWidth = 0.8f };
}
