/*
 * Turns an engine material into JSON and back into a MaterialDescriptor. Write and Describe share
 * one layout: shader name, queue, values by name, keywords and disabled passes. The JSON shape of
 * a value is the only mark of its type, so the two methods must change together.
 */
using System.Text.Json.Nodes;

namespace Velto.Vrm;

/// <summary>Keeps an engine material whole in a glTF material's extras, whichever of the engine's shaders it uses.</summary>
internal static class PackageMaterials
{
    /// <summary>Null for a material that has only its glTF values.</summary>
    public static MaterialDescriptor? Describe(GltfData data, int index)
    {
        JsonView json = GltfMaterials.At(data, index)["extras"][Package.ExtrasKey];
        if (Shader.Find(json["shader"].Text()) is not { } shader)
        {
            return null;
        }

        var material = new MaterialDescriptor(data.MaterialName(index), shader) { RenderQueue = json["queue"].Index };
        foreach ((string key, JsonView value) in json["values"].Members)
        {
            // An object with a texture number is a texture, a non-empty array is a colour and the
            // rest is a float.
            if (value["texture"].Index is { } texture)
            {
                JsonView uv = value["uv"];
                // Absent uv numbers fall back to the identity matrix: 1, 0, 0, 1, 0, 0.
                material.Textures[key] = new TextureSlot(
                    texture, new Matrix3x2(uv[0].Float(1), uv[1].Float(), uv[2].Float(), uv[3].Float(1), uv[4].Float(), uv[5].Float()));
            }
            else if (value.Count > 0)
            {
                material.Colors[key] = Color.FromVector(value.Vector4(Vector4.One));
            }
            else
            {
                material.Floats[key] = value.Float();
            }
        }

        // Kept as actions because they are calls on a finished material, which does not exist yet;
        // the keyword's text is read when the action runs.
        material.Actions.AddRange(
            json["keywords"].Items.Select(keyword => (Action<Material>)(made => made.SetKeyword(keyword.Text(), true))));
        material.Actions.AddRange(
            json["disabledPasses"].Items.Select(pass => (Action<Material>)(made => made.SetPassEnabled(pass.Text(), false))));
        return material;
    }

    /// <summary>
    /// The last case of the values unboxes, so one that is no texture, colour or float throws an
    /// InvalidCastException.
    /// </summary>
    public static JsonObject Write(Material material, Func<Texture, int> indexOf) => new()
    {
        ["shader"] = material.Shader.Name,
        ["queue"] = material.HasOwnQueue ? material.RenderQueue : RenderQueue.Automatic,
        ["values"] = new JsonObject(material.Values.Select(entry => KeyValuePair.Create<string, JsonNode?>(entry.Key, entry.Value switch
        {
            Texture texture => Slot(indexOf(texture), material.GetUvTransform(entry.Key)),
            Color color => ComponentFields.Numbers(color),
            _ => (float)entry.Value,
        }))),
        ["keywords"] = new JsonArray([.. material.Keywords.Select(keyword => (JsonNode)keyword)]),
        ["disabledPasses"] = new JsonArray([.. material.DisabledPasses.Select(pass => (JsonNode)pass)]),
    };

    /// <summary>
    /// The six numbers go in the order in which Describe reads them.
    /// </summary>
    private static JsonObject Slot(int texture, Matrix3x2 uv) =>
        new() { ["texture"] = texture, ["uv"] = ComponentFields.Numbers(uv.M11, uv.M12, uv.M21, uv.M22, uv.M31, uv.M32) };
}
