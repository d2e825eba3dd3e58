/*
 * Stores engine materials in a glTF file in two forms: the full description in the extras, and a
 * plain unlit look with base colour and main texture. Use returns the entry made earlier or adds
 * one, and the textures a material needs are added through the same kind of cache while it is
 * being written.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Velto.Vrm;

/// <summary>Adds materials and their textures to a package, each once.</summary>
internal sealed class MaterialWriter(Gltf.ModelRoot file)
{
    private readonly Dictionary<Material, Gltf.Material> _materials = [];
    private readonly Dictionary<Texture, Gltf.Texture> _textures = [];

    public Gltf.Material Use(Material material) => _materials.GetValueOrDefault(material) ?? (_materials[material] = Add(material));

    private Gltf.Texture Use(Texture texture) => _textures.GetValueOrDefault(texture) ?? (_textures[texture] = Add(texture));

    private Gltf.Material Add(Material material)
    {
        Gltf.Material written = file.CreateMaterial(material.Name);
        // The extras refer to textures by index, so the callback adds each texture to the file
        // before its number is taken.
        written.Extras = new JsonObject { [Package.ExtrasKey] = PackageMaterials.Write(material, texture => Use(texture).LogicalIndex) };

        // For other glTF viewers; our own reader goes by the extras.
        written.InitializeUnlit();
        Gltf.MaterialChannel baseColor = written.FindChannel("BaseColor")!.Value;
        // glTF allows base colour factors only from 0 to 1, so a brighter channel such as 2 is
        // written here as 1.
        baseColor.Color = Vector4.Clamp(material.Color.ToLinear().ToVector(), Vector4.Zero, Vector4.One);
        if (material.MainTexture is { } main)
        {
            baseColor.SetTexture(0, Use(main));
        }

        return written;
    }

    private Gltf.Texture Add(Texture texture)
    {
        // A texture that is not a Texture2D, or gives no PNG, stops the writing with an exception.
        byte[] png = (texture as Texture2D)?.EncodePng() ?? throw new InvalidOperationException($"\"{texture}\" has no pixels to write.");
        Gltf.Image image = file.UseImage(png);
        image.Name = texture.Name;
        var filter =
            texture.Filter == TextureFilter.Nearest ? Gltf.TextureInterpolationFilter.NEAREST : Gltf.TextureInterpolationFilter.LINEAR;
        return file.UseTexture(image, file.UseTextureSampler(Wrap(texture.WrapU), Wrap(texture.WrapV), default, filter));
    }

    private static Gltf.TextureWrapMode Wrap(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => Gltf.TextureWrapMode.CLAMP_TO_EDGE,
        TextureWrap.Mirror => Gltf.TextureWrapMode.MIRRORED_REPEAT,
        _ => Gltf.TextureWrapMode.REPEAT,
    };
}
