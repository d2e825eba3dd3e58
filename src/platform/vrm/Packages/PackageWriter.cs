/*
 * Builds a GLB from scene trees in two passes. AddTree first makes a node for each object and
 * records it in _nodes; the second pass then adds meshes and skins and describes components in the
 * node's extras, where PackageReader finds them. The order matters, because a bone or component
 * may refer to an object later in its tree or in another template. A PackageWriter serves a single
 * Write call, as its fields gather the state of one file.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Velto.Vrm;

/// <summary>
/// Writes trees of scene objects as a package, each a template under its root's name. It keeps placements, layers, tags, switches,
/// mesh renderers with their meshes, materials and textures, and the components of <see cref="PackageComponents"/>.
/// </summary>
public sealed class PackageWriter
{
    private static readonly ModelAxes Axes = ModelAxes.Standard;

    private readonly Gltf.ModelRoot _file = Gltf.ModelRoot.CreateModel();
    private readonly Dictionary<Transform, Gltf.Node> _nodes = [];
    private readonly MaterialWriter _materials;
    private readonly MeshWriter _meshes;

    private PackageWriter()
    {
        _materials = new MaterialWriter(_file);
        _meshes = new MeshWriter(_file, _materials);
    }

    /// <summary>Fails when a tree has a component that the table lacks, or refers to an object that is not written.</summary>
    public static byte[] Write(params IEnumerable<SceneObject> templates) => new PackageWriter().WriteAll(templates);

    /// <summary>
    /// The bytes are complete before the file is opened, so a tree that cannot be written leaves an
    /// existing file as it was.
    /// </summary>
    public static void Save(string path, params IEnumerable<SceneObject> templates) => File.WriteAllBytes(path, Write(templates));

    internal int? IndexOf(Transform? node) => node is null ? null : NodeOf(node).LogicalIndex;

    internal int? IndexOf(Material? material) => material is null ? null : _materials.Use(material).LogicalIndex;

    /// <summary>
    /// Weights stand in the order of the mesh's morphs, since the reader goes by position; without
    /// a renderer or mesh the list is empty.
    /// </summary>
    private static float[] MorphWeights(SkinnedMeshRenderer? renderer) =>
        [.. renderer?.Mesh?.Morphs.Select((_, i) => renderer.GetMorphWeight(i)) ?? []];

    private byte[] WriteAll(IEnumerable<SceneObject> templates)
    {
        _file.Asset.Generator = "Velto";
        _file.DefaultScene = _file.UseScene(0);
        foreach (SceneObject template in templates)
        {
            AddTree(template.Transform, _file.DefaultScene);
        }

        foreach ((Transform transform, Gltf.Node node) in _nodes)
        {
            AddDrawing(transform.Owner, node);
            node.Extras = new JsonObject { [Package.ExtrasKey] = Describe(transform.Owner) };
        }

        // Strict checks would refuse what the engine allows, such as normals that are not quite of unit length.
        return [.. _file.WriteGLB(new Gltf.WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip })];
    }

    private Gltf.Node NodeOf(Transform? transform) => transform is not null && _nodes.TryGetValue(transform, out Gltf.Node? node)
        ? node
        : throw new InvalidOperationException($"The package refers to \"{transform}\", which is not in it.");

    private void AddTree(Transform transform, Gltf.IVisualNodeContainer parent)
    {
        Gltf.Node node = _nodes[transform] = parent.CreateNode(transform.Name);
        // Places stay local to the parent node; rotation and position are converted to the file's
        // axes, while scale is passed on unchanged.
        node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(
            transform.LocalScale, Axes.Convert(transform.LocalRotation), Axes.Convert(transform.LocalPosition));
        foreach (Transform child in transform.Children)
        {
            AddTree(child, node);
        }
    }

    private void AddDrawing(SceneObject owner, Gltf.Node node)
    {
        // A node has room for one mesh, so a MeshRenderer with a mesh wins over a skinned one.
        if (owner.Get<MeshRenderer>() is { Mesh: { } rigid } renderer)
        {
            node.Mesh = _meshes.Use(rigid, renderer.SharedMaterials);
        }
        else if (owner.Get<SkinnedMeshRenderer>() is { Mesh: { } mesh } skinned)
        {
            node.Mesh = _meshes.Use(mesh, skinned.SharedMaterials);
            if (skinned.Bones.Length > 0)
            {
                node.Skin = _file.CreateSkin();
                // Bone i goes with bind pose i, and Zip stops at the shorter list. Each paired
                // bone must be in the written trees, or NodeOf throws.
                node.Skin.BindJoints([.. skinned.Bones.Zip(mesh.BindPoses, (bone, pose) => (NodeOf(bone), Axes.Convert(pose)))]);
                node.Skin.Skeleton = skinned.RootBone is null ? null : NodeOf(skinned.RootBone);
            }
        }
    }

    /// <summary>
    /// Renderers are left out of the components because their mesh and materials are written with
    /// the node itself; "drawn" and "morphWeights" keep the rest of their state.
    /// </summary>
    private JsonObject Describe(SceneObject owner) => new()
    {
        ["layer"] = owner.Layer,
        ["tag"] = owner.Tag,
        ["active"] = owner.ActiveSelf,
        ["drawn"] = owner.Get<Renderer>()?.Enabled ?? true,
        ["morphWeights"] = ComponentFields.Numbers(MorphWeights(owner.Get<SkinnedMeshRenderer>())),
        ["components"] =
            new JsonArray([.. owner.Components.Where(each => each is not (MeshRenderer or SkinnedMeshRenderer)).Select(Describe)]),
    };

    private JsonObject Describe(Component component)
    {
        // The type must match exactly: a class derived from Light is refused unless it is
        // registered itself.
        PackageComponents.Entry entry = Array.Find(PackageComponents.Entries, each => each.Type == component.GetType())
            ?? throw new InvalidOperationException($"A package cannot hold the {component.GetType().Name} of \"{component.Owner}\".");
        var json = new JsonObject { ["kind"] = entry.Kind, ["enabled"] = component.Enabled };
        entry.Write(component, new ComponentFields(this, json));
        return json;
    }
}
