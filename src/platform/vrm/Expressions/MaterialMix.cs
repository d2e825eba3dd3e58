/*
 * Adds up, for each material name and key, the weighted offsets of all clips in the mix, then
 * writes the totals into this model's own copies of the materials. Clips of weight zero still
 * enter their rest value, so a call with the weights back at zero returns the materials to rest.
 * The totals are complete before anything is written, so clips that share a value blend instead of
 * overwriting each other.
 */
namespace Velto.Vrm;

/// <summary>Writes a mix of expressions into a model's materials: each moves a value from rest towards its own target.</summary>
internal static class MaterialMix
{
    private const string CopyMark = " (Instance)";

    public static void Apply(SceneObject model, (ExpressionClip Clip, float Weight)[] mix)
    {
        var colors = new Dictionary<(string Material, string Key), Vector4>();
        var uvs = new Dictionary<string, Matrix3x2>();
        foreach ((ExpressionClip clip, float weight) in mix)
        {
            foreach (ColorBinding bind in clip.ColorBindings)
            {
                (Vector4 rest, Vector4 target) = (bind.Rest.ToLinear().ToVector(), bind.Target.ToLinear().ToVector());
                // The first clip to touch a key lays down its rest value and later ones add only
                // their offset: rest 0.2 and target 1 at weight 0.5 give 0.6, and a second clip
                // with target 0 at weight 0.25 brings it to 0.55.
                colors[(bind.MaterialName, bind.Key)] =
                    colors.GetValueOrDefault((bind.MaterialName, bind.Key), rest) + (target - rest) * weight;
            }

            foreach (UvBinding bind in clip.UvBindings)
            {
                uvs[bind.MaterialName] = uvs.GetValueOrDefault(bind.MaterialName, bind.Rest) + (bind.Target - bind.Rest) * weight;
            }
        }

        ILookup<string, Material> materials = OwnMaterials(model, [.. uvs.Keys, .. colors.Keys.Select(each => each.Material)]);
        foreach (((string name, string key), Vector4 color) in colors)
        {
            // A name that no renderer uses yields an empty group, so its colour is passed over.
            Array.ForEach([.. materials[name]], material => material.SetColor(key, Color.FromVector(color).ToSrgb()));
        }

        foreach ((string name, Matrix3x2 uv) in uvs)
        {
            Array.ForEach([.. materials[name]], material => MoveTextures(material, uv));
        }
    }

    // Copies for this model alone: a clone shares the originals and must keep its own face.
    private static ILookup<string, Material> OwnMaterials(SceneObject model, HashSet<string> names) =>
        model.GetAllInChildren<Renderer>(includeInactive: true)
            .Where(renderer => renderer.SharedMaterials.Any(material => material is not null && names.Contains(PlainName(material))))
            .SelectMany(renderer => renderer.Materials)
            .ToLookup(PlainName);

    /// <summary>
    /// Takes the copy mark off, so that a material already copied is still found under the name its
    /// bindings use.
    /// </summary>
    private static string PlainName(Material material) => material.Name.Replace(CopyMark, "");

    private static void MoveTextures(Material material, Matrix3x2 uv)
    {
        foreach (string slot in material.TextureNames.Where(slot => slot != MaterialKeys.MatcapTexture))
        {
            material.SetUvTransform(slot, uv);
        }
    }
}
