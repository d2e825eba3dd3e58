/*
 * Turns an AvatarModel into the bytes of a binary glTF file with VRM extensions. Write describes
 * the document as nested objects while the helpers put vertex data, matrices and pictures into the
 * shared GlbBuffer and keep the indices it returns; ToFile then joins the two. References are
 * plain positions in lists, so joints, meshes, groups and materials must keep one order
 * throughout. The model measures in millimetres from a common origin, and the file in metres with
 * joints relative to their parents.
 */
namespace Velto.Content.Avatars;

/// <summary>Writes a model as a VRM 1.0 file. Its nodes are the joints, then one for each mesh, then the groups.</summary>
internal sealed class VrmWriter
{
    /// <summary>
    /// Multiplies millimetres to give glTF's metres: 1400 becomes 1.4.
    /// </summary>
    public const float Metres = 0.001f;

    /// <summary>A shape that moves a vertex by fewer millimetres than this leaves it out.</summary>
    private const float SmallestMove = 0.02f;

    private readonly AvatarModel _model;
    private readonly List<Joint> _joints;
    private readonly List<ToonMaterial> _materials;
    private readonly VrmExtensions _extensions;
    private readonly GlbBuffer _buffer = new();

    /// <summary>
    /// The joint list is copied once and shared with the extensions, so that both count nodes
    /// alike. Materials used by several surfaces are kept once, and their place here is their index
    /// in the file.
    /// </summary>
    private VrmWriter(AvatarModel model)
    {
        _model = model;
        _joints = [.. model.Joints];
        _extensions = new VrmExtensions(model, _joints);
        _materials = [.. model.Meshes.SelectMany(mesh => mesh.Surfaces).Select(surface => surface.Material).Distinct()];
    }

    public static byte[] Write(AvatarModel model) => new VrmWriter(model).Write();

    private byte[] Write()
    {
        // The argument is built before ToFile runs, so the buffer is filled by then. Meshes, skins
        // and materials need ToList for this: left lazy, they would add to the buffer only when
        // enumerated. Nodes may stay lazy, as they add nothing to it.
        return _buffer.ToFile(new()
        {
            ["asset"] = new { version = "2.0", generator = "Velto" },
            ["extensionsUsed"] = new[] { "VRMC_vrm", "VRMC_springBone", "VRMC_node_constraint", "VRMC_materials_mtoon" },
            ["extensions"] = new
            {
                VRMC_vrm = _extensions.Avatar(_model.Thumbnail is { } picture ? _buffer.Picture(picture) : null),
                VRMC_springBone = _extensions.Springs(),
            },
            ["scene"] = 0,
            ["scenes"] = new[] { Scene() },
            ["nodes"] = _joints.Select(JointNode)
                .Concat(_model.Meshes.Select((mesh, i) => new { name = mesh.Name, mesh = i, skin = i }))
                .Concat(_model.Groups.Select(name => new { name, children = MeshesIn(name) is { Length: > 0 } meshes ? meshes : null })),
            ["meshes"] = _model.Meshes.Select(MeshOf).ToList(),
            ["skins"] = _model.Meshes.Select(SkinOf).ToList(),
            ["materials"] = _materials.Select(material => MToonExport.Describe(material, _buffer)).ToList(),
        });
    }

    /// <summary>
    /// Joint 0 must be the root of the skeleton, since it is the one joint listed here. Meshes in a
    /// group are reached through their group's node and must not be listed again.
    /// </summary>
    private object Scene() => new
    {
        nodes = MeshesIn(null).Concat(_model.Groups.Select(NodeOf)).Prepend(0),
        extras = _model.Components is { } describe ? new { velto = new { components = describe(NodeOf) } } : null,
    };

    /// <summary>
    /// Joins the names in the same order as "nodes" in Write. With 60 joints and 3 meshes, the
    /// first group is node 63. The first match wins and an unknown name gives -1, so names should
    /// be unique across the three lists.
    /// </summary>
    private int NodeOf(string name) =>
        _joints.Select(joint => joint.Name).Concat(_model.Meshes.Select(mesh => mesh.Name)).Concat(_model.Groups).ToList().IndexOf(name);

    /// <summary>
    /// Null finds the meshes that belong to no group.
    /// </summary>
    private int[] MeshesIn(string? group) =>
        [.. _model.Meshes.Index().Where(mesh => mesh.Item.Group == group).Select(mesh => _joints.Count + mesh.Index)];

    private object JointNode(Joint joint)
    {
        // A joint without a parent is measured from the origin. A joint at height 1120 under a
        // parent at 1000 is written as 0.12.
        Vector3 parent = _joints.Find(other => other.Name == joint.Parent)?.Position ?? Vector3.Zero;
        int[] children = [.. Enumerable.Range(0, _joints.Count).Where(i => _joints[i].Parent == joint.Name)];
        return new
        {
            name = joint.Name,
            translation = GlbBuffer.Numbers((joint.Position - parent) * Metres),
            children = children.Length > 0 ? children : null,
            extensions = _extensions.Constraint(joint),
        };
    }

    /// <summary>The whole skeleton, so that bodies made for one skeleton can be swapped, then the mesh's own springs.</summary>
    private List<Joint> BonesOf(AvatarMesh mesh) => [.. _model.Bones, .. mesh.Springs.SelectMany(chain => chain.Joints)];

    /// <summary>
    /// Joints and matrices both follow BonesOf and must stay in step. As joints have no rotation at
    /// rest, the inverse of a bind pose is just the negated position.
    /// </summary>
    private object SkinOf(AvatarMesh mesh) => new
    {
        skeleton = 0,
        joints = BonesOf(mesh).Select(joint => _joints.IndexOf(joint)),
        inverseBindMatrices = _buffer.Matrices([.. BonesOf(mesh).Select(joint => Matrix4x4.CreateTranslation(-joint.Position * Metres))]),
    };

    /// <summary>
    /// Target names follow the order of mesh.Shapes, like the targets in PrimitiveOf and the
    /// indices in the expressions.
    /// </summary>
    private object MeshOf(AvatarMesh mesh) => new
    {
        name = mesh.Name,
        primitives = mesh.Surfaces.Select((_, index) => PrimitiveOf(mesh, index)).ToList(),
        extras = mesh.Shapes.Count > 0 ? new { targetNames = mesh.Shapes.Select(shape => shape.Name) } : null,
    };

    private object PrimitiveOf(AvatarMesh mesh, int index)
    {
        Surface surface = mesh.Surfaces[index];
        List<Vertex> vertices = surface.Vertices;
        // Vertices name bones by their place in the skin's own list, not by node index. Two bones
        // of one name would throw here.
        var bones = BonesOf(mesh).Index().ToDictionary(bone => bone.Item.Name, bone => (ushort)bone.Index);
        // A flat list with exactly four entries for each vertex, which Chunk(4) below relies on.
        var weights = vertices.SelectMany(vertex => StrongestFour(vertex.Skin, bones)).ToList();
        return new
        {
            attributes = new
            {
                POSITION = _buffer.Positions([.. vertices.Select(vertex => vertex.Position * Metres)]),
                NORMAL = _buffer.Attribute([.. vertices.Select(vertex => Vector3.Normalize(vertex.Normal))], "VEC3"),
                TEXCOORD_0 = _buffer.Attribute([.. vertices.Select(vertex => vertex.Uv)], "VEC2"),
                JOINTS_0 = _buffer.Joints([.. weights.Select(weight => weight.Bone)]),
                WEIGHTS_0 = _buffer.Attribute([.. weights.Select(each => each.Weight).Chunk(4).Select(four => new Vector4(four))], "VEC4"),
            },
            indices = _buffer.Indices([.. surface.Triangles.SelectMany(t => new[] { t.A, t.B, t.C }).Select(i => checked((ushort)i))]),
            material = _materials.IndexOf(surface.Material),
            targets = mesh.Shapes.Count > 0 ? mesh.Shapes.Select(shape => TargetOf(surface, shape.Surfaces[index])).ToList() : null,
        };
    }

    /// <summary>
    /// Pairs vertices by index, so both surfaces must be built in the same order. Small moves
    /// become zero but keep their place, and are compared in millimetres, before scaling.
    /// </summary>
    private object TargetOf(Surface rest, Surface shaped)
    {
        IEnumerable<Vector3> moves = rest.Vertices.Select((vertex, i) => shaped.Vertices[i].Position - vertex.Position);
        return new { POSITION = _buffer.Offsets([.. moves.Select(move => move.Length() < SmallestMove ? Vector3.Zero : move * Metres)]) };
    }

    /// <summary>
    /// Scales the kept weights to add up to 1: of 0.5, 0.3, 0.1, 0.06 and 0.04 the last is dropped,
    /// and 0.3 becomes 0.3 / 0.96 = 0.3125. Missing entries are filled with bone 0 at weight 0. A
    /// bone outside the skin throws.
    /// </summary>
    private static IEnumerable<(ushort Bone, float Weight)> StrongestFour(Skin skin, Dictionary<string, ushort> bones)
    {
        var strongest = skin.Weights.OrderByDescending(weight => weight.Weight).Take(4).ToList();
        float total = strongest.Sum(weight => weight.Weight);
        return Enumerable.Range(0, 4).Select(i => i < strongest.Count ? (bones[strongest[i].Bone], strongest[i].Weight / total) : default);
    }
}
