/*
 * Reads the parts of a glTF material that several kinds share, and describes the two plain kinds,
 * unlit and PBR. Surface sets name, base colour, alpha and culling; LitSurface adds normals and
 * emission on top, and serves both PBR and the MToon 1.0 reader. Nothing is decoded here: a
 * texture is noted by its index and UV transform, for MaterialDescriptor.Create to look up later.
 */
using static Velto.Engine.MaterialKeys;
using Color = Velto.Engine.Color;

namespace Velto.Vrm;

/// <summary>The materials that plain glTF has. Each reader gives null for a material that is not of its kind.</summary>
public static class GltfMaterials
{
    /// <summary>
    /// Kept as floats under AlphaMode. Their order counts, as OldMToon clamps old blend modes
    /// between Opaque and Blended, so that 3 becomes 2.
    /// </summary>
    internal const int Opaque = 0, Cutout = 1, Blended = 2;

    public static MaterialDescriptor Default() => new("Default", Shader.Standard);

    public static MaterialDescriptor? DescribeUnlit(GltfData data, int index)
    {
        bool isUnlit = At(data, index)["extensions"]["KHR_materials_unlit"].Exists
            || data.OldVrm["materialProperties"][index]["shader"].Text().StartsWith("VRM/Unlit", StringComparison.Ordinal);
        return isUnlit && At(data, index).Exists ? Surface(data, index, Shader.Unlit) : null;
    }

    /// <summary>
    /// Accepts any material that exists, so more specific readers have to be asked first.
    /// </summary>
    public static MaterialDescriptor? DescribePbr(GltfData data, int index)
    {
        if (At(data, index) is not { Exists: true } json)
        {
            return null;
        }

        JsonView pbr = json["pbrMetallicRoughness"];
        MaterialDescriptor material = LitSurface(data, index, Shader.Standard);
        material.Floats[Metallic] = pbr["metallicFactor"].Float(1);
        material.Floats[Roughness] = pbr["roughnessFactor"].Float(1);
        material.Floats[OcclusionStrength] = json["occlusionTexture"]["strength"].Float(1);
        material.SetTexture(MetallicRoughnessTexture, pbr["metallicRoughnessTexture"]);
        material.SetTexture(OcclusionTexture, json["occlusionTexture"]);
        return material;
    }

    /// <summary>
    /// An index outside the list gives a default view, so callers test Exists.
    /// </summary>
    internal static JsonView At(GltfData data, int index) => data.List("materials").ElementAtOrDefault(index);

    internal static MaterialDescriptor LitSurface(GltfData data, int index, Shader shader)
    {
        JsonView json = At(data, index), extensions = json["extensions"];
        // The standard extension wins over the older VRMC one, and with neither the strength is 1.
        float strength = extensions["KHR_materials_emissive_strength"]["emissiveStrength"]
            .Float(extensions["VRMC_materials_hdr_emissiveMultiplier"]["emissiveMultiplier"].Float(1));
        MaterialDescriptor material = Surface(data, index, shader);
        material.Floats[NormalScale] = json["normalTexture"]["scale"].Float(1);
        // The strength is applied while the colour is still linear, then the product goes to sRGB:
        // a factor of 0.25 at strength 2 is converted as 0.5.
        material.Colors[EmissionColor] = Color.FromVector(new Vector4(json["emissiveFactor"].Vector3() * strength, 1)).ToSrgb();
        material.SetTexture(NormalTexture, json["normalTexture"]);
        material.SetTexture(EmissionTexture, json["emissiveTexture"]);
        return material;
    }

    /// <summary>Colours in a file are linear; the engine's are sRGB.</summary>
    internal static Color LinearColor(this JsonView json, Color fallback) => Color.FromVector(json.Vector4(fallback.ToVector())).ToSrgb();

    internal static void SetTexture(this MaterialDescriptor material, string key, JsonView textureInfo)
    {
        // Without an index the key stays out of Textures. Index 0 is a real texture and passes
        // this test.
        if (textureInfo["index"].Index is { } texture)
        {
            material.Textures[key] = new TextureSlot(texture, UvTransform(textureInfo["extensions"]["KHR_texture_transform"]));
        }
    }

    /// <summary>
    /// Row vectors make the order scale, rotation, offset: with scale 2, no rotation and offset
    /// 0.5, a u of 0.25 becomes 1. FlipUv comes last, because the file's v runs down from the top.
    /// </summary>
    internal static Matrix3x2 UvTransform(JsonView json) => ModelAxes.FlipUv(
        Matrix3x2.CreateScale(json["scale"].Vector2(Vector2.One))
        * Matrix3x2.CreateRotation(-json["rotation"].Float())
        * Matrix3x2.CreateTranslation(json["offset"].Vector2()));

    private static MaterialDescriptor Surface(GltfData data, int index, Shader shader)
    {
        JsonView json = At(data, index), pbr = json["pbrMetallicRoughness"];
        var material = new MaterialDescriptor(data.MaterialName(index), shader);
        material.Colors[MaterialKeys.Color] = pbr["baseColorFactor"].LinearColor(Color.White);
        // A missing or unknown mode counts as opaque.
        material.Floats[AlphaMode] = json["alphaMode"].Text() switch { "MASK" => Cutout, "BLEND" => Blended, _ => Opaque };
        material.Floats[Cutoff] = json["alphaCutoff"].Float(0.5f);
        material.Floats[CullMode] = json["doubleSided"].Flag() ? 0 : 2;
        material.SetTexture(MainTexture, pbr["baseColorTexture"]);
        return material;
    }
}
