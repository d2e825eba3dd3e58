/*
 * Turns VRM 0.x blend-shape groups into the same clips that ExpressionReader makes for 1.0. The
 * constructor builds two lookups, since the old format refers to meshes by number and to materials
 * by name, where bindings need nodes and material objects. ReadClip uses them for each group, then
 * leaves the making of bindings to ExpressionReader's Bind methods. References that lead nowhere
 * are skipped here instead of failing the import.
 */
namespace Velto.Vrm;

/// <summary>Reads the blend-shape groups of a VRM 0.x file as expressions.</summary>
internal sealed class OldExpressionReader
{
    /// <summary>The presets that have another name in VRM 1.0.</summary>
    private static readonly Dictionary<string, ExpressionPreset> Renamed = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = ExpressionPreset.Aa,
        ["i"] = ExpressionPreset.Ih,
        ["u"] = ExpressionPreset.Ou,
        ["e"] = ExpressionPreset.Ee,
        ["o"] = ExpressionPreset.Oh,
        ["joy"] = ExpressionPreset.Happy,
        ["sorrow"] = ExpressionPreset.Sad,
        ["fun"] = ExpressionPreset.Relaxed,
        ["blink_l"] = ExpressionPreset.BlinkLeft,
        ["blink_r"] = ExpressionPreset.BlinkRight,
    };

    private readonly PlacedModel _placed;
    /// <summary>
    /// Nodes without a mesh gather under the null key. A mesh may be drawn by several nodes;
    /// ReadMorph takes the first one placed.
    /// </summary>
    private readonly ILookup<int?, Transform> _nodesByMesh;
    private readonly ILookup<string, Material> _materialsByOldName;

    private OldExpressionReader(PlacedModel placed)
    {
        _placed = placed;
        _nodesByMesh = placed.Nodes.ToLookup(node => node.Json["mesh"].Index, node => node.Transform);
        // Pairs each material description with the decoded material at the same place, so both
        // lists must keep the file's order. A lookup allows duplicate names, where a dictionary
        // would throw.
        _materialsByOldName =
            placed.Data.List("materials").Zip(placed.Model.Materials).ToLookup(pair => pair.First["name"].Text(), pair => pair.Second);
    }

    /// <summary>
    /// The reader is made once, when Read is called, and its lookups serve all groups; the clips
    /// themselves are read as the caller enumerates.
    /// </summary>
    public static IEnumerable<ExpressionClip> Read(PlacedModel placed) =>
        placed.Data.OldVrm["blendShapeMaster"]["blendShapeGroups"].Items.Select(new OldExpressionReader(placed).ReadClip);

    /// <summary>
    /// The renamed presets are tried first and without regard to case, so "Joy" gives Happy.
    /// </summary>
    private static ExpressionPreset? PresetNamed(string name) =>
        Renamed.TryGetValue(name, out ExpressionPreset preset) ? preset : JsonView.Named<ExpressionPreset>(name);

    // Some exporters mark every group "unknown" and leave the preset to be told from the name.
    private ExpressionClip ReadClip(JsonView json)
    {
        string name = json["name"].Text();
        List<ColorBinding> colors = [];
        List<UvBinding> uvs = [];
        foreach (JsonView value in json["materialValues"].Items)
        {
            if (_materialsByOldName[value["materialName"].Text()].FirstOrDefault() is { } material)
            {
                ReadMaterialValue(material, value["propertyName"].Text(), value["targetValue"], colors, uvs);
            }
        }

        // The preset field wins over the group's name, and a group that neither one identifies
        // becomes Custom.
        return new ExpressionClip(name, PresetNamed(json["presetName"].Text()) ?? PresetNamed(name) ?? ExpressionPreset.Custom)
        {
            IsBinary = json["isBinary"].Flag(),
            MorphBindings = [.. json["binds"].Items.Select(ReadMorph).OfType<MorphBinding>()],
            ColorBindings = colors,
            UvBindings = uvs,
        };
    }

    /// <summary>
    /// Weights run to 100 in this format and to 1 in the clips, so 50 becomes 0.5. A missing mesh
    /// number becomes -1, which finds no node, and the binding is dropped.
    /// </summary>
    private MorphBinding? ReadMorph(JsonView bind) =>
        ExpressionReader.BindMorph(
            _placed, _nodesByMesh[bind["mesh"].Int(-1)].FirstOrDefault(), bind["index"], bind["weight"].Float() / 100);

    // A texture transform is given as scale, then offset; the endings _S and _T bind its u or its v alone.
    private static void ReadMaterialValue(
        Material material, string property, JsonView target, List<ColorBinding> colors, List<UvBinding> uvs)
    {
        if (property is "_MainTex_ST" or "_MainTex_ST_S" or "_MainTex_ST_T")
        {
            Vector4 value = target.Vector4(new Vector4(1, 1, 0, 0));
            // Starting from the material's present transform keeps the axis that is not bound. For
            // _MainTex_ST_S with (0.5, 2, 0.25, 0), M11 becomes 0.5 and M31 0.25, while M22 and
            // M32 stay as they were.
            Matrix3x2 uv = material.GetUvTransform(MaterialKeys.MainTexture);
            (uv.M11, uv.M31) = property == "_MainTex_ST_T" ? (uv.M11, uv.M31) : (value.X, value.Z);
            (uv.M22, uv.M32) = property == "_MainTex_ST_S" ? (uv.M22, uv.M32) : (value.Y, value.W);
            uvs.Add(ExpressionReader.BindUv(material, uv));
        }
        else if (property.EndsWith("Color", StringComparison.Ordinal))
        {
            // Properties that are neither the main texture's transform nor a colour get no
            // binding.
            colors.Add(ExpressionReader.BindColor(material, property, OldMToon.ReadColor(property, target, Color.White)));
        }
    }
}
