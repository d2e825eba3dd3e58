/*
 * Writes engine meshes as glTF meshes, with two caches so that vertex data is not repeated. Use
 * first writes the materials, then looks for the pair of mesh and materials; Add makes a new entry
 * from the mesh's Geometry, which Store builds on first need. Entries that differ only in
 * materials therefore share the same accessors. Positions, normals, UVs, colours and triangle
 * order are turned into the file's conventions on the way.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Velto.Vrm;

/// <summary>Adds meshes to a package. A mesh that many objects show is stored once.</summary>
internal sealed class MeshWriter(Gltf.ModelRoot file, MaterialWriter materials)
{
    private static readonly ModelAxes Axes = ModelAxes.Standard;

    private readonly Dictionary<Mesh, Geometry> _geometry = [];
    private readonly Dictionary<(Mesh, string Materials), Gltf.Mesh> _meshes = [];

    /// <summary>In glTF the materials belong to the mesh, so each combination is an entry of its own.</summary>
    public Gltf.Mesh Use(Mesh mesh, Material?[] slots)
    {
        // Materials are written first because the key is made from their indices in the file.
        Gltf.Material?[] written = Array.ConvertAll(slots, material => material is null ? null : materials.Use(material));
        (Mesh, string) key = (mesh, string.Join(',', written.Select(material => material?.LogicalIndex)));
        return _meshes.GetValueOrDefault(key) ?? (_meshes[key] = Add(mesh, written));
    }

    private Gltf.Mesh Add(Mesh mesh, Gltf.Material?[] slots)
    {
        Geometry geometry = _geometry.GetValueOrDefault(mesh) ?? (_geometry[mesh] = Store(mesh));
        Gltf.Mesh written = file.CreateMesh(mesh.Name);
        // By common glTF custom the morph names go in the mesh's extras. Their order must match
        // the target numbers set below.
        written.Extras = new JsonObject { ["targetNames"] = new JsonArray([.. mesh.Morphs.Select(morph => (JsonNode)morph.Name)]) };
        // One primitive for each submesh. They all point to the same vertex accessors and differ
        // in indices and material.
        foreach ((int slot, Gltf.Accessor corners) in geometry.SubMeshes.Index())
        {
            Gltf.MeshPrimitive primitive = written.CreatePrimitive();
            // With fewer slots than submeshes the rest get no material; surplus slots are not
            // used.
            primitive.Material = slots.ElementAtOrDefault(slot);
            primitive.SetIndexAccessor(corners);
            foreach ((string name, Gltf.Accessor attribute) in geometry.Attributes)
            {
                primitive.SetVertexAccessor(name, attribute);
            }

            // glTF wants the same targets in the same order on each primitive of a mesh, so the
            // whole list is repeated.
            for (int i = 0; i < geometry.Morphs.Length; i++)
            {
                primitive.SetMorphTargetAccessors(i, geometry.Morphs[i]);
            }
        }

        return written;
    }

    /// <summary>
    /// Runs once for a mesh, whatever materials it is shown with. Optional data such as UVs,
    /// colours or skin weights that the mesh lacks gets no accessor.
    /// </summary>
    private Geometry Store(Mesh mesh)
    {
        Dictionary<string, Gltf.Accessor> attributes = Vectors(mesh.Positions, mesh.Normals);
        Put(attributes, "TEXCOORD_0", Array.ConvertAll(mesh.Uvs, ModelAxes.FlipUv), AttributeFormat.Float2);
        Put(attributes, "COLOR_0", Array.ConvertAll(mesh.Colors, color => color.ToLinear().ToVector()), AttributeFormat.Float4);
        Put(attributes, "WEIGHTS_0", Array.ConvertAll(mesh.BoneWeights, skin => skin.Weights), AttributeFormat.Float4);
        // Four bone numbers follow one another for each vertex, in the order of its weights. They
        // are stored in 16 bits, so a bone number has to stay below 65536.
        ushort[] joints =
            [.. mesh.BoneWeights.SelectMany(skin => new[] { skin.Bone0, skin.Bone1, skin.Bone2, skin.Bone3 }, (_, bone) => (ushort)bone)];
        Put(attributes, "JOINTS_0", joints, new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_SHORT));
        return new Geometry(
            attributes, Array.ConvertAll(mesh.SubMeshes, Corners), [.. mesh.Morphs.Select(morph => Deltas(morph, mesh.VertexCount))]);
    }

    // A file has no full weight, so the deltas are scaled to what they are at 100.
    private Dictionary<string, Gltf.Accessor> Deltas(Morph morph, int vertexCount) => Vectors(
        morph.DensePositions(vertexCount), morph.NormalDeltas.Length == 0 ? [] : morph.DenseNormals(vertexCount), 100 / morph.FullWeight);

    /// <summary>
    /// Serves base vertices at factor 1 and morph deltas at 100 / FullWeight: with a full weight of
    /// 50 the factor is 2, and a delta of 0.1 is stored as 0.2.
    /// </summary>
    private Dictionary<string, Gltf.Accessor> Vectors(Vector3[] positions, Vector3[] normals, float factor = 1)
    {
        var attributes = new Dictionary<string, Gltf.Accessor>();
        Put(attributes, "POSITION", Array.ConvertAll(positions, vector => Axes.Convert(vector) * factor), AttributeFormat.Float3);
        Put(attributes, "NORMAL", Array.ConvertAll(normals, vector => Axes.Convert(vector) * factor), AttributeFormat.Float3);
        return attributes;
    }

    private void Put<T>(Dictionary<string, Gltf.Accessor> attributes, string name, T[] values, AttributeFormat format)
        where T : unmanaged
    {
        // glTF has no empty accessors, so an empty array leaves the attribute out.
        if (values.Length > 0)
        {
            attributes[name] = Accessor(values, format);
        }
    }

    // The mirror into the file's axes turns every triangle round. glTF has no empty lists, so nothing is a triangle of no size.
    private Gltf.Accessor Corners(int[] corners) => Accessor(
        corners.Length == 0 ? [0, 0, 0] : corners.Chunk(3).SelectMany(corner => new[] { corner[0], corner[2], corner[1] }).ToArray(),
        new AttributeFormat(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_INT));

    /// <summary>
    /// The array's memory is copied as it lies, so T and the format must agree in layout. The count
    /// comes from the bytes: 10 vertices have 40 joint numbers, which are 80 bytes, and at 8 bytes
    /// an element that makes 10.
    /// </summary>
    private Gltf.Accessor Accessor<T>(T[] values, AttributeFormat format)
        where T : unmanaged
    {
        byte[] bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        Gltf.Accessor accessor = file.CreateAccessor();
        accessor.SetData(file.UseBufferView(bytes), 0, bytes.Length / format.ByteSize, format);
        return accessor;
    }

    /// <summary>
    /// The accessors of one mesh without its materials. SubMeshes and Morphs keep the mesh's own
    /// order, which Add relies on to match slots and names.
    /// </summary>
    private sealed record Geometry(
        Dictionary<string, Gltf.Accessor> Attributes, Gltf.Accessor[] SubMeshes, Dictionary<string, Gltf.Accessor>[] Morphs);
}
