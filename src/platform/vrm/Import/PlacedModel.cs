namespace Velto.Vrm;

/// <summary>The scene objects made from some of a decoded file's nodes, by the nodes' numbers. Main thread only.</summary>
internal sealed class PlacedModel
{
    private readonly Dictionary<int, Transform> _nodes = [];
    private readonly Dictionary<Transform, string> _paths = [];

    private PlacedModel(DecodedModel model, SceneObject root) => (Model, Root) = (model, root);

    public DecodedModel Model { get; }

    public GltfData Data => Model.Data;

    public SceneObject Root { get; }

    /// <summary>Parents come before their children.</summary>
    public IEnumerable<(JsonView Json, Transform Transform)> Nodes => _nodes.Select(pair => (Data.List("nodes")[pair.Key], pair.Value));

    /// <summary>Places the whole file under a new root, and lets the caller finish it.</summary>
    public static SceneObject PlaceAll(DecodedModel model, string name, Action<PlacedModel> finish) =>
        new PlacedModel(model, new SceneObject(name)).Complete(model.Roots, finish);

    /// <summary>Places one node with all that is under it, and lets the caller finish it.</summary>
    public static SceneObject PlaceTree(DecodedModel model, ModelNode top, Action<PlacedModel> finish)
    {
        var placed = new PlacedModel(model, new SceneObject(top.Name));
        placed.Adopt(top, placed.Root.Transform);
        return placed.Complete(top.Children, finish);
    }

    /// <summary>The object of a node; null when the reference is absent or the node is not among those placed.</summary>
    public Transform? Find(JsonView reference) => reference.Index is null ? null : Find(Data.IndexIn("nodes", reference));

    public Transform Node(JsonView reference) => Find(reference) ?? throw new ModelFormatException("A reference to a node is missing.");

    public string PathOf(Transform node) => _paths.GetValueOrDefault(node) ?? (_paths[node] =
        node.Parent == Root.Transform ? node.Name : $"{PathOf(node.Parent!)}/{node.Name}");

    private Transform? Find(int? node) => _nodes.GetValueOrDefault(node ?? -1);

    // A file that turns out to be unusable halfway must leave nothing behind in the scene.
    private SceneObject Complete(IEnumerable<ModelNode> children, Action<PlacedModel> finish)
    {
        try
        {
            AddNodes(children, Root.Transform);
            AddRenderers();
            finish(this);
            return Root;
        }
        catch
        {
            Root.DestroyNow();
            throw;
        }
    }

    private void AddNodes(IEnumerable<ModelNode> nodes, Transform parent)
    {
        foreach (ModelNode node in nodes)
        {
            AddNodes(node.Children, Adopt(node, new SceneObject(node.Name, parent).Transform));
        }
    }

    private Transform Adopt(ModelNode node, Transform transform)
    {
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (node.Position, node.Rotation, node.Scale);
        return _nodes[node.Index] = transform;
    }

    private void AddRenderers()
    {
        foreach ((int node, Transform transform) in _nodes)
        {
            if (Model.DrawingOf(node) is { } drawing)
            {
                Renderer renderer = drawing.Bones.Length + drawing.Mesh.Morphs.Count == 0
                    ? transform.Owner.Add<MeshRenderer>(rigid => rigid.Mesh = drawing.Mesh)
                    : transform.Owner.Add<SkinnedMeshRenderer>(skinned => SetUp(skinned, drawing));
                renderer.SharedMaterials = drawing.Materials;
            }
        }
    }

    private void SetUp(SkinnedMeshRenderer renderer, NodeDrawing drawing)
    {
        renderer.Mesh = drawing.Mesh;
        renderer.Bones = Array.ConvertAll(drawing.Bones, bone => Find(bone));
        renderer.RootBone = Find(drawing.RootBone);
        for (int i = 0; i < drawing.MorphWeights.Length; i++)
        {
            renderer.SetMorphWeight(i, drawing.MorphWeights[i]);
        }
    }
}
