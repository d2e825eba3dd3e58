/*
 * Applies the extras of placed nodes to their scene objects in two passes. The first sets layers,
 * tags, switches and morph weights, and counts the listed components against a limit; the second
 * adds the components, kind by kind across the whole tree. Each component's ComponentFields is
 * given this reader, whose Node and Material look up what a JSON reference names.
 */
namespace Velto.Vrm;

/// <summary>Gives placed objects the layers, switches and components that their nodes list.</summary>
internal sealed class PackageReader(PlacedModel placed)
{
    private int _entries;

    public static void ReadExtras(PlacedModel placed) => new PackageReader(placed).ReadExtras();

    public Transform? Node(JsonView reference) => placed.Find(reference);

    public Material Material(JsonView reference) => placed.Model.MaterialAt(reference);

    /// <summary>
    /// Adds to a running total, so many short lists are held to the same limit as one long one.
    /// </summary>
    public void Count(int entries) => ModelLimits.Check(_entries += entries, ModelLimits.PackageEntries, "components");

    private void ReadExtras()
    {
        // A VRM's root object is not one of its nodes, so what belongs on it is listed on the scene.
        JsonView scene = placed.Model.IsVrm ? placed.Data.Json["scenes"][placed.Data.Json["scene"].Int()] : default;
        (JsonView Json, SceneObject Owner)[] described =
        [
            .. placed.Nodes.Prepend((Json: scene, placed.Root.Transform))
                .Select(node => (Json: node.Json["extras"][Package.ExtrasKey], node.Transform.Owner))
                .Where(node => node.Json.Exists),
        ];
        foreach ((JsonView json, SceneObject owner) in described)
        {
            Count(json["components"].Count);
            // A layer outside 0 to 31 moves to the nearest end: 40 becomes 31.
            owner.Layer = Math.Clamp(json["layer"].Int(), 0, 31);
            owner.Tag = json["tag"].Text();
            owner.Get<Renderer>()?.Enabled = json["drawn"].Flag(true);
            owner.SetActive(json["active"].Flag(true));
            foreach ((int morph, JsonView weight) in json["morphWeights"].Items.Index())
            {
                owner.Get<SkinnedMeshRenderer>()?.SetMorphWeight(morph, weight.Float());
            }
        }

        AddComponents(described.SelectMany(node => node.Json["components"].Items, (node, json) => (json, node.Owner)));
    }

    private void AddComponents(IEnumerable<(JsonView Json, SceneObject Owner)> listed)
    {
        var byKind = listed.ToLookup(each => each.Json["kind"].Text());
        PackageComponents.Entry[] table = PackageComponents.Entries;
        // Goes by table order, not file order: a "springs" component listed on the first node
        // still waits until the tree's "springJoint" components are made. Within a kind, file
        // order holds.
        foreach (PackageComponents.Entry entry in table)
        {
            foreach ((JsonView json, SceneObject owner) in byKind[entry.Kind])
            {
                entry.Add(owner, new ComponentFields(this, json));
            }
        }

        // Gives one warning for each unknown kind, however many nodes list it.
        foreach (string kind in byKind.Select(group => group.Key).Except(table.Select(entry => entry.Kind)))
        {
            Log.Warning($"{placed.Root.Name} has a component of the unknown kind \"{kind}\", which is left out.");
        }
    }
}
