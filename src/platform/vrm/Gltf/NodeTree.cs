namespace Velto.Vrm;

/// <summary>A node in the engine's axes.</summary>
internal sealed record ModelNode(int Index, string Name, JsonView Json, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public List<ModelNode> Children { get; } = [];

    public IEnumerable<ModelNode> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}

/// <summary>Sorts a file's nodes into trees, and refuses loops, shared children and endless depth.</summary>
internal sealed class NodeTree
{
    private readonly GltfData _data;
    private readonly IReadOnlyList<JsonView> _json;
    private int _reached;

    private NodeTree(GltfData data)
    {
        _data = data;
        _json = data.List("nodes");
    }

    /// <summary>The nodes without a parent: those of the default scene first and in its order, then any others.</summary>
    public static List<ModelNode> Roots(GltfData data) => new NodeTree(data).Read();

    private List<ModelNode> Read()
    {
        ModelLimits.Check(_json.Count, ModelLimits.Nodes, "nodes");
        var children = new HashSet<int>();
        if (!_json.SelectMany(ChildrenOf).All(children.Add))
        {
            throw new ModelFormatException("A node has two parents.");
        }

        IEnumerable<int> listed =
            _data.Json["scenes"][_data.Json["scene"].Int()]["nodes"].Items.Select(node => _data.IndexIn("nodes", node));
        List<ModelNode> roots = ReadSiblings([.. listed.Union(Enumerable.Range(0, _json.Count)).Except(children)], 0);

        // With one parent each, only a loop can keep a node from being reached.
        return _reached == _json.Count ? roots : throw new ModelFormatException("The nodes form a loop.");
    }

    private IEnumerable<int> ChildrenOf(JsonView node) => node["children"].Items.Select(child => _data.IndexIn("nodes", child));

    // Expressions and the app find objects by path, so siblings need different names without a slash.
    private List<ModelNode> ReadSiblings(int[] indices, int depth)
    {
        ModelLimits.Check(depth, ModelLimits.NodeDepth, "levels of nodes");
        string[] names = UniqueNames.Of(indices.Select(index =>
            _json[index]["name"].Text().Trim() is { Length: > 0 } name ? name.Replace('/', '_') : $"node_{index}"));
        return [.. indices.Select((index, i) => ReadNode(index, names[i], depth))];
    }

    private ModelNode ReadNode(int index, string name, int depth)
    {
        _reached++;
        JsonView json = _json[index];
        (Vector3 position, Quaternion rotation, Vector3 scale) = Placement(json);
        rotation = rotation.LengthSquared() is > 1e-6f and < 1e6f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        var node = new ModelNode(index, name, json, _data.Axes.Convert(position), _data.Axes.Convert(rotation), scale);
        node.Children.AddRange(ReadSiblings([.. ChildrenOf(json)], depth + 1));
        return node;
    }

    private static (Vector3, Quaternion, Vector3) Placement(JsonView node)
    {
        if (node["matrix"].Count != 16)
        {
            Quaternion turn = node["rotation"].Vector4(Vector4.UnitW).AsQuaternion();
            return (node["translation"].Vector3(), turn, node["scale"].Vector3(Vector3.One));
        }

        Matrix4x4 matrix = default;
        foreach ((int i, JsonView value) in node["matrix"].Items.Index())
        {
            matrix[i / 4, i % 4] = value.Float();
        }

        return Matrix4x4.Decompose(matrix, out Vector3 scale, out Quaternion rotation, out Vector3 position)
            ? (position, rotation, scale)
            : (matrix.Translation, Quaternion.Identity, Vector3.One);
    }
}
