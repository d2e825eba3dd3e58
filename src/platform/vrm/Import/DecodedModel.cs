/*
 * Does all the decoding in its constructor, where each step leans on earlier ones: nodes and
 * material descriptors come from the parsed data, textures are decoded for the slots those
 * descriptors name, materials are made from the textures, and drawings pick from the finished
 * materials. Afterwards a node's drawing is looked up by the node's number. A ModelFormatException
 * from any step leaves no model at all.
 */
namespace Velto.Vrm;

/// <summary>What a node draws. Bones are node numbers; exporters leave a gap where one was deleted.</summary>
internal sealed record NodeDrawing(Mesh Mesh, Material[] Materials, int?[] Bones, int? RootBone, float[] MorphWeights);

/// <summary>
/// A file with all its slow work done: meshes, textures and materials are ready. It touches no scene object, so any thread can make it.
/// </summary>
internal sealed class DecodedModel
{
    private readonly Dictionary<int, NodeDrawing> _drawings = [];

    public DecodedModel(byte[] file, IMaterialDescriptorGenerator? generator = null)
    {
        generator ??= new DefaultMaterialGenerator();
        Data = new GltfData(file);
        Roots = NodeTree.Roots(Data);
        MaterialDescriptor[] descriptors = [.. Enumerable.Range(0, Data.List("materials").Count).Select(i => generator.Get(Data, i))];
        Dictionary<int, Texture2D> textures =
            TextureDecoder.Decode(Data, descriptors.SelectMany(material => material.Textures.Values).Select(slot => slot.Texture));
        Materials = Array.ConvertAll(descriptors, material => material.Create(textures));
        // Must follow the line that sets Materials, which MaterialAt reads. The one default
        // material is shared by all parts that name none.
        DecodeDrawings(generator.GetGltfDefault().Create(textures));
        Thumbnail = DecodeThumbnail();
    }

    public GltfData Data { get; }

    public IReadOnlyList<ModelNode> Roots { get; }

    public IReadOnlyList<Material> Materials { get; }

    public Texture2D? Thumbnail { get; }

    public bool IsVrm => Data.Vrm.Exists || Data.OldVrm.Exists;

    public NodeDrawing? DrawingOf(int node) => _drawings.GetValueOrDefault(node);

    public Material MaterialAt(JsonView reference) => Materials[Data.IndexIn("materials", reference)];

    private void DecodeDrawings(Material plain)
    {
        var reader = new AccessorReader(Data);
        // Nodes share a mesh when both its number and the skin's agree; the same mesh under
        // another skin is decoded again, since the skin goes into the decoding.
        var meshes = new Dictionary<(int Mesh, int? Skin), Mesh>();
        long parts = 0, vertices = 0, indices = 0, bones = 0;
        foreach ((int index, JsonView node) in Data.List("nodes").Index().Where(each => each.Item["mesh"].Index is not null))
        {
            JsonView json = Data.Entry("meshes", node["mesh"]);
            // Without a skin this view is empty, which leaves the drawing with no bones and no
            // root bone.
            JsonView skin = node["skin"].Index is null ? default : Data.Entry("skins", node["skin"]);
            (int, int?) key = (node["mesh"].Int(), node["skin"].Index);
            Mesh mesh = meshes.GetValueOrDefault(key) ?? (meshes[key] = MeshDecoder.Decode(reader, Data.Axes, json, skin));

            // Counted for each use, since that is what drawing costs.
            ModelLimits.Check(parts += mesh.SubMeshes.Length, ModelLimits.DrawnParts, "parts to draw");
            // A mesh of 1000 vertices drawn by three nodes adds 3000, even when it was decoded
            // once.
            ModelLimits.Check(vertices += mesh.VertexCount, ModelLimits.DrawnVertices, "vertices");
            ModelLimits.Check(indices += mesh.TriangleCount * 3L, ModelLimits.DrawnIndices, "triangles");
            ModelLimits.Check(bones += mesh.BindPoses.Length + mesh.Morphs.Count, ModelLimits.DrawnBones, "bones and morphs");
            // Weights on the node win over those of the mesh, surplus ones are dropped, and 0.5
            // becomes 50. The root bone falls back to the first joint when the skin names no
            // skeleton.
            _drawings[index] = new NodeDrawing(
                mesh,
                [.. json["primitives"].Items.Select(part => part["material"].Index is null ? plain : MaterialAt(part["material"]))],
                [.. skin["joints"].Items.Select(joint => joint.Index is null ? (int?)null : Data.IndexIn("nodes", joint))],
                skin["skeleton"].Index ?? skin["joints"][0].Index,
                [.. (node["weights"].Exists ? node : json)["weights"].Items.Take(mesh.Morphs.Count)
                    .Select(weight => weight.Float() * 100)]);
        }
    }

    private Texture2D? DecodeThumbnail()
    {
        // VRM 1.0 points straight at an image, while 0.x names a texture whose source is the
        // image. A link that is absent gives an empty view, and so no thumbnail.
        JsonView image = Data.Vrm.Exists
            ? Data.Vrm["meta"]["thumbnailImage"]
            : Data.List("textures").ElementAtOrDefault(Data.OldVrm["meta"]["texture"].Int(-1))["source"];
        return image.Index is null ? null : Texture2D.Decode(Data.ImageBytes(Data.Entry("images", image)).Span);
    }
}
