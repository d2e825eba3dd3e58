using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>The colours of a head of hair. <see cref="Shade"/> multiplies; the others are painted.</summary>
internal sealed record HairColours(SKColor Main, SKColor Deep, SKColor Tips, SKColor Shine, SKColor Shade, SKColor Line);
