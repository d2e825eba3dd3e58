using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>An MToon material: a painted picture, the tint it takes in shade, and its outline.</summary>
internal sealed record ToonMaterial(string Name, byte[] Picture)
{
    public SKColor Shade { get; init; } = SKColors.White;

    /// <summary>Above 0 the light reaches further round the form.</summary>
    public float ShadeShift { get; init; }

    /// <summary>1 gives a hard edge between light and shade.</summary>
    public float Toony { get; init; } = 0.92f;

    public SKColor Outline { get; init; }

    /// <summary>In millimetres; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>A picture whose green channel scales the outline.</summary>
    public byte[]? OutlineMask { get; init; }

    public bool Translucent { get; init; }

    public bool DoubleSided { get; init; }
}
