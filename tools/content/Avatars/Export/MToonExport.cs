/*
 * Translates a ToonMaterial into the object that is serialized as a glTF material, storing its
 * pictures in the buffer on the way. Colours are converted from sRGB to linear, and outline widths
 * are scaled by VrmWriter.Metres.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Describes a material as glTF with the MToon extension.</summary>
internal static class MToonExport
{
    public static object Describe(ToonMaterial material, GlbBuffer buffer)
    {
        // The lit and the shaded side refer to the same texture, so shadows keep the painted
        // detail and are only tinted by the shade colour.
        var picture = new { index = buffer.Picture(material.Picture) };
        return new
        {
            name = material.Name,
            alphaMode = material.Translucent ? "BLEND" : "OPAQUE",
            doubleSided = material.DoubleSided,
            pbrMetallicRoughness = new { baseColorTexture = picture, metallicFactor = 0 },
            extensions = new
            {
                VRMC_materials_mtoon = new
                {
                    specVersion = "1.0",
                    shadeColorFactor = Linear(material.Shade),
                    shadeMultiplyTexture = picture,
                    shadingShiftFactor = material.ShadeShift,
                    shadingToonyFactor = material.Toony,
                    outlineWidthMode = material.OutlineWidth > 0 ? "worldCoordinates" : "none",
                    outlineWidthFactor = material.OutlineWidth * VrmWriter.Metres,
                    outlineWidthMultiplyTexture = material.OutlineMask is { } mask ? new { index = buffer.Picture(mask) } : null,
                    outlineColorFactor = Linear(material.Outline),
                    outlineLightingMixFactor = 0,
                },
            },
        };
    }

    private static float[] Linear(SKColor colour) => [Linear(colour.Red / 255f), Linear(colour.Green / 255f), Linear(colour.Blue / 255f)];

    /// <summary>
    /// The standard sRGB curve, with its straight part near black: 0.2 becomes about 0.033. The
    /// upper limit catches rounding that could lift full white just above 1.
    /// </summary>
    private static float Linear(float encoded) =>
        encoded <= 0.04045f ? encoded / 12.92f : Math.Min(MathF.Pow((encoded + 0.055f) / 1.055f, 2.4f), 1);
}
