/*
 * Describes MToon materials in the 1.0 form, whichever version of the format they come from.
 * Describe looks for the 1.0 extension first and lets Read lay the table values over a LitSurface;
 * failing that, a 0.x entry with the MToon shader goes to OldMToon. The three tables pair the
 * engine's keys with the file's names, so a plain new property needs only a row.
 */
namespace Velto.Vrm;

/// <summary>Reads MToon materials. Those of VRM 0.x files come out as MToon 1.0 too.</summary>
public static class MToonMaterials
{
    /// <summary>Blended materials that write depth are drawn before the others, which count down from the transparent queue.</summary>
    internal const int DepthWritingQueue = RenderQueue.LastOpaque + 1;

    /// <summary>
    /// A value missing from the file is written as its fallback, so Read sets every key listed
    /// here.
    /// </summary>
    private static readonly (string Key, string Name, float Fallback)[] Floats =
    [
        (MaterialKeys.ShadingShift, "shadingShiftFactor", 0),
        (MaterialKeys.ShadingToony, "shadingToonyFactor", 0.9f),
        (MaterialKeys.GiEqualization, "giEqualizationFactor", 0.9f),
        (MaterialKeys.RimLightingMix, "rimLightingMixFactor", 1),
        (MaterialKeys.RimFresnelPower, "parametricRimFresnelPowerFactor", 5),
        (MaterialKeys.RimLift, "parametricRimLiftFactor", 0),
        (MaterialKeys.OutlineWidth, "outlineWidthFactor", 0),
        (MaterialKeys.OutlineLightingMix, "outlineLightingMixFactor", 1),
        (MaterialKeys.UvScrollX, "uvAnimationScrollXSpeedFactor", 0),
        (MaterialKeys.UvScrollY, "uvAnimationScrollYSpeedFactor", 0),
        (MaterialKeys.UvRotation, "uvAnimationRotationSpeedFactor", 0),
    ];

    /// <summary>
    /// Fallbacks pass through LinearColor like the file's own values, so they are taken as linear.
    /// Black and white are the same either way, but another colour would have to be given in linear
    /// form.
    /// </summary>
    private static readonly (string Key, string Name, Color Fallback)[] Colors =
    [
        (MaterialKeys.ShadeColor, "shadeColorFactor", Color.Black),
        (MaterialKeys.MatcapColor, "matcapFactor", Color.White),
        (MaterialKeys.RimColor, "parametricRimColorFactor", Color.Black),
        (MaterialKeys.OutlineColor, "outlineColorFactor", Color.Black),
    ];

    private static readonly (string Key, string Name)[] Textures =
    [
        (MaterialKeys.ShadeTexture, "shadeMultiplyTexture"),
        (MaterialKeys.ShadingShiftTexture, "shadingShiftTexture"),
        (MaterialKeys.MatcapTexture, "matcapTexture"),
        (MaterialKeys.RimTexture, "rimMultiplyTexture"),
        (MaterialKeys.OutlineWidthTexture, "outlineWidthMultiplyTexture"),
        (MaterialKeys.UvAnimationMask, "uvAnimationMaskTexture"),
    ];

    /// <summary>Null when the material is not an MToon.</summary>
    public static MaterialDescriptor? Describe(GltfData data, int index)
    {
        // The 0.x list runs parallel to the glTF materials, so one index serves both.
        JsonView json = GltfMaterials.At(data, index), old = data.OldVrm["materialProperties"][index];
        if (json["extensions"]["VRMC_materials_mtoon"] is { Exists: true } toon)
        {
            return Read(GltfMaterials.LitSurface(data, index, Shader.MToon), toon);
        }

        // The glTF material must exist as well, since the 0.x list could be longer than the list
        // of materials.
        return json.Exists && old["shader"].Text() == "VRM/MToon" ? OldMToon.Migrate(data.MaterialName(index), old) : null;
    }

    private static MaterialDescriptor Read(MaterialDescriptor material, JsonView toon)
    {
        Array.ForEach(Floats, each => material.Floats[each.Key] = toon[each.Name].Float(each.Fallback));
        Array.ForEach(Colors, each => material.Colors[each.Key] = toon[each.Name].LinearColor(each.Fallback));
        Array.ForEach(Textures, each => material.SetTexture(each.Key, toon[each.Name]));
        // The scale sits inside the texture's own entry, where SetTexture does not read it.
        material.Floats[MaterialKeys.ShadingShiftTextureScale] = toon["shadingShiftTexture"]["scale"].Float(1);
        material.Floats[MaterialKeys.OutlineWidthMode] = toon["outlineWidthMode"].Text() switch
        {
            "worldCoordinates" => 1,
            "screenCoordinates" => 2,
            _ => 0,
        };
        // LitSurface has already set the alpha mode. For opaque and cutout materials RenderQueue
        // stays null, which leaves the queue to the engine.
        if (material.Floats[MaterialKeys.AlphaMode] == GltfMaterials.Blended)
        {
            bool writesDepth = toon["transparentWithZWrite"].Flag();
            int offset = toon["renderQueueOffsetNumber"].Int();
            material.Floats[MaterialKeys.TransparentWithZWrite] = writesDepth ? 1 : 0;
            // The two groups count in opposite directions: with depth an offset of 3 gives
            // DepthWritingQueue + 3 and -3 is held at 0; without depth -12 is held at -9 and 3 at
            // 0.
            material.RenderQueue = writesDepth
                ? DepthWritingQueue + Math.Clamp(offset, 0, 9)
                : RenderQueue.Transparent + Math.Clamp(offset, -9, 0);
        }

        return material;
    }
}
