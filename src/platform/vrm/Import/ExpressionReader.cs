/*
 * Turns the expression entries of a VRM 1.0 description into clips whose bindings name their
 * targets by scene path or material name. Read hands the preset and custom entries to ReadClip,
 * which collects morph, colour and UV bindings through the small Read methods. The Bind methods
 * know nothing of the 1.0 layout and also serve OldExpressionReader, so a change to them affects
 * both formats. The model must be placed first, because paths and morph counts are taken from its
 * scene objects.
 */
namespace Velto.Vrm;

/// <summary>Reads the expressions of a VRM 1.0 file.</summary>
internal static class ExpressionReader
{
    /// <summary>
    /// A type that is missing here is not refused: ReadColor then binds MaterialKeys.Color instead.
    /// </summary>
    private static readonly Dictionary<string, string> ColorKeys = new()
    {
        ["color"] = MaterialKeys.Color,
        ["emissionColor"] = MaterialKeys.EmissionColor,
        ["shadeColor"] = MaterialKeys.ShadeColor,
        ["matcapColor"] = MaterialKeys.MatcapColor,
        ["rimColor"] = MaterialKeys.RimColor,
        ["outlineColor"] = MaterialKeys.OutlineColor,
    };

    /// <summary>
    /// The sequence is lazy, so a bad reference throws when the caller enumerates it, and a second
    /// enumeration builds the clips again.
    /// </summary>
    public static IEnumerable<ExpressionClip> Read(PlacedModel placed)
    {
        JsonView json = placed.Data.Vrm["expressions"];
        return json["preset"].Members.Select(each => ReadClip(placed, each.Name, JsonView.Named<ExpressionPreset>(each.Name), each.Value))
            .Concat(json["custom"].Members.Select(each => ReadClip(placed, each.Name, null, each.Value)));
    }

    /// <summary>Null for a morph that the node does not have: models often keep such bindings after their meshes were edited.</summary>
    public static MorphBinding? BindMorph(PlacedModel placed, Transform? node, JsonView index, float weight) =>
        index.Index < node?.Owner.Get<SkinnedMeshRenderer>()?.Mesh?.Morphs.Count
            ? new MorphBinding(placed.PathOf(node), index.Int(), weight)
            : null;

    /// <summary>
    /// The material's colour is read at this moment and stored beside the target, so call this
    /// before anything changes the material.
    /// </summary>
    public static ColorBinding BindColor(Material material, string key, Color target) =>
        new(material.Name, key, material.GetColor(key), target);

    public static UvBinding BindUv(Material material, Matrix3x2 target) =>
        new(material.Name, material.GetUvTransform(MaterialKeys.MainTexture), target);

    private static ExpressionClip ReadClip(PlacedModel placed, string name, ExpressionPreset? preset, JsonView json) =>
        new(name, preset ?? ExpressionPreset.Custom)
        {
            IsBinary = json["isBinary"].Flag(),
            OverrideBlink = json["overrideBlink"].Choice<ExpressionOverride>(),
            OverrideLookAt = json["overrideLookAt"].Choice<ExpressionOverride>(),
            OverrideMouth = json["overrideMouth"].Choice<ExpressionOverride>(),
            MorphBindings = [.. json["morphTargetBinds"].Items.Select(bind => ReadMorph(placed, bind)).OfType<MorphBinding>()],
            ColorBindings = [.. json["materialColorBinds"].Items.Select(bind => ReadColor(placed.Model, bind))],
            UvBindings = [.. json["textureTransformBinds"].Items.Select(bind => ReadUv(placed.Model, bind))],
        };

    /// <summary>
    /// A reference to a node that was not placed throws, while a morph index beyond the mesh's
    /// morphs gives null, which OfType in ReadClip drops.
    /// </summary>
    private static MorphBinding? ReadMorph(PlacedModel placed, JsonView bind) =>
        BindMorph(placed, placed.Node(bind["node"]), bind["index"], bind["weight"].Float());

    private static ColorBinding ReadColor(DecodedModel model, JsonView bind) => BindColor(
        model.MaterialAt(bind["material"]),
        ColorKeys.GetValueOrDefault(bind["type"].Text(), MaterialKeys.Color),
        bind["targetValue"].LinearColor(Color.White));

    private static UvBinding ReadUv(DecodedModel model, JsonView bind) =>
        BindUv(model.MaterialAt(bind["material"]), GltfMaterials.UvTransform(bind));
}
