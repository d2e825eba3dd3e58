namespace Velto.Vrm;

/// <summary>Turns the values of a VRM 0.x MToon material into those of MToon 1.0 that look the same.</summary>
internal static class OldMToon
{
    private const int BlendedWithDepth = 3;

    private static readonly (string Key, string OldKey, float Fallback, float Factor)[] Floats =
    [
        (MaterialKeys.Cutoff, "_Cutoff", 0.5f, 1),
        (MaterialKeys.CullMode, "_CullMode", 2, 1),
        (MaterialKeys.NormalScale, "_BumpScale", 1, 1),
        (MaterialKeys.RimLightingMix, "_RimLightingMix", 0, 1),
        (MaterialKeys.RimFresnelPower, "_RimFresnelPower", 1, 1),
        (MaterialKeys.RimLift, "_RimLift", 0, 1),
        (MaterialKeys.UvScrollX, "_UvAnimScrollX", 0, 1),
        (MaterialKeys.UvScrollY, "_UvAnimScrollY", 0, -1),
        (MaterialKeys.UvRotation, "_UvAnimRotation", 0, MathF.Tau),
    ];

    private static readonly (string Key, Color Fallback)[] Colors =
    [
        (MaterialKeys.Color, Color.White),
        (MaterialKeys.ShadeColor, new Color(0.97f, 0.81f, 0.86f)),
        (MaterialKeys.EmissionColor, Color.Black),
        (MaterialKeys.RimColor, Color.Black),
        (MaterialKeys.OutlineColor, Color.Black),
    ];

    // Where a key comes twice the later one wins: many old models have no shade texture, and would lose their picture in the shade.
    private static readonly (string Key, string OldKey)[] Textures =
    [
        (MaterialKeys.MainTexture, "_MainTex"),
        (MaterialKeys.ShadeTexture, "_MainTex"),
        (MaterialKeys.ShadeTexture, "_ShadeTexture"),
        (MaterialKeys.NormalTexture, "_BumpMap"),
        (MaterialKeys.EmissionTexture, "_EmissionMap"),
        (MaterialKeys.MatcapTexture, "_SphereAdd"),
        (MaterialKeys.RimTexture, "_RimTexture"),
        (MaterialKeys.OutlineWidthTexture, "_OutlineWidthTexture"),
        (MaterialKeys.UvAnimationMask, "_UvAnimMaskTexture"),
    ];

    public static MaterialDescriptor Migrate(string name, JsonView old)
    {
        JsonView floats = old["floatProperties"], vectors = old["vectorProperties"];
        var material = new MaterialDescriptor(name, Shader.MToon);
        Array.ForEach(Floats, each => material.Floats[each.Key] = floats[each.OldKey].Float(each.Fallback) * each.Factor);
        Array.ForEach(Colors, each => material.Colors[each.Key] = ReadColor(each.Key, vectors[each.Key], each.Fallback));
        MigrateTextures(material, old["textureProperties"], vectors["_MainTex"].Vector4(new Vector4(0, 0, 1, 1)));
        MigrateShading(material, floats);
        MigrateOutline(material, floats);
        MigrateBlending(material, floats["_BlendMode"].Int(), old["renderQueue"].Int());
        return material;
    }

    /// <summary>Old files keep colours in sRGB, all but the emission.</summary>
    public static Color ReadColor(string key, JsonView json, Color fallback) =>
        key == MaterialKeys.EmissionColor ? json.LinearColor(fallback) : Color.FromVector(json.Vector4(fallback.ToVector()));

    // The main texture's offset and scale hold for every slot, and already have v running up.
    private static void MigrateTextures(MaterialDescriptor material, JsonView textures, Vector4 offsetAndScale)
    {
        var uv = new Matrix3x2(offsetAndScale.Z, 0, 0, offsetAndScale.W, offsetAndScale.X, offsetAndScale.Y);
        foreach ((string key, string oldKey) in Textures)
        {
            if (textures[oldKey].Index is { } texture)
            {
                material.Textures[key] = new TextureSlot(texture, key == MaterialKeys.MatcapTexture ? Matrix3x2.Identity : uv);
            }
        }
    }

    // Both versions ramp from shade to light over a range of N.L. The old one names where the range starts and how far it
    // shrinks from 1; the new one how far its middle lies from 0 and what it leaves of the half width 1.
    private static void MigrateShading(MaterialDescriptor material, JsonView floats)
    {
        float start = floats["_ShadeShift"].Float();
        float end = Maths.Lerp(1, start, floats["_ShadeToony"].Float(0.9f));
        material.Floats[MaterialKeys.ShadingShift] = Maths.Clamp(-(start + end) / 2, -1, 1);
        material.Floats[MaterialKeys.ShadingToony] = Maths.Clamp01(1 - (end - start) / 2);
        material.Floats[MaterialKeys.GiEqualization] = Maths.Clamp01(1 - floats["_IndirectLightIntensity"].Float(0.1f));
    }

    // Widths were in centimetres, or in hundredths of half the view's height.
    private static void MigrateOutline(MaterialDescriptor material, JsonView floats)
    {
        int mode = Math.Clamp(floats["_OutlineWidthMode"].Int(), 0, 2);
        bool isLit = floats["_OutlineColorMode"].Int() == 1;
        material.Floats[MaterialKeys.OutlineWidthMode] = mode;
        material.Floats[MaterialKeys.OutlineWidth] = floats["_OutlineWidth"].Float() * (mode == 2 ? 0.005f : 0.01f);
        material.Floats[MaterialKeys.OutlineLightingMix] = isLit ? floats["_OutlineLightingMix"].Float(1) : 0;
    }

    private static void MigrateBlending(MaterialDescriptor material, int mode, int queue)
    {
        material.Floats[MaterialKeys.AlphaMode] = Math.Clamp(mode, GltfMaterials.Opaque, GltfMaterials.Blended);
        material.Floats[MaterialKeys.TransparentWithZWrite] = mode == BlendedWithDepth ? 1 : 0;
        if (mode >= GltfMaterials.Blended)
        {
            int usual = mode == BlendedWithDepth ? MToonMaterials.DepthWritingQueue : RenderQueue.Transparent;
            material.RenderQueue = queue > RenderQueue.LastOpaque ? queue : usual;
        }
    }
}
