/*
 * Builds one engine mesh from a glTF mesh, converting it to the engine's axes on the way. Decode
 * first reads the triangles of each primitive, which also registers the vertex blocks that the
 * primitives draw from. Join then lays each vertex attribute of those blocks end to end, and the
 * skin and the morphs are added last, using the same block offsets. An instance serves a single
 * mesh, since its block list and vertex count only grow.
 */
namespace Velto.Vrm;

/// <summary>Joins the primitives of a file's mesh into one engine mesh, with a sub-mesh for each.</summary>
internal sealed class MeshDecoder
{
    private const int Triangles = 4, Strip = 5, Fan = 6;

    private readonly AccessorReader _reader;
    private readonly ModelAxes _axes;
    /// <summary>
    /// Blocks in the order of their Start, without gaps: a block begins where the one before it
    /// ends.
    /// </summary>
    private readonly List<VertexBlock> _blocks = [];
    private int _vertexCount;

    private MeshDecoder(AccessorReader reader, ModelAxes axes) => (_reader, _axes) = (reader, axes);

    /// <param name="skin">The skin that the mesh is used with, if any.</param>
    public static Mesh Decode(AccessorReader reader, ModelAxes axes, JsonView json, JsonView skin) =>
        new MeshDecoder(reader, axes).Decode(json, skin);

    private Mesh Decode(JsonView json, JsonView skin)
    {
        // This comes before any vertex data is read, so a file with too many parts costs little.
        ModelLimits.Check(json["primitives"].Count, ModelLimits.DrawnParts, "parts in one mesh");

        // A mesh is read again for each skin that it is used with, and its description with it.
        _reader.Spend(json.ToString().Length * sizeof(char));

        // Many exporters give every primitive the whole mesh's vertices; those are read, skinned and morphed once.
        var shared = new Dictionary<string, VertexBlock>();
        // This must run before any Join: BlockOf fills _blocks and _vertexCount on the way, and
        // Join sizes and fills its arrays from them. The spread is evaluated at once, so all
        // blocks are known afterwards.
        int[][] subMeshes = [.. json["primitives"].Items.Select(primitive => ReadTriangles(primitive, BlockOf(primitive, shared)))];
        var mesh = new Mesh
        {
            Name = json["name"].Text(),
            SubMeshes = subMeshes,
            Positions = Join("POSITION", ReadVectors, Vector3.Zero),
            Uvs = Join("TEXCOORD_0", accessor => Array.ConvertAll(_reader.Read<Vector2>(accessor), ModelAxes.FlipUv), Vector2.Zero),
            Colors = Join("COLOR_0", ReadColors, Color.White),
        };
        // One block without normals makes the whole mesh use computed ones, since a filler of zero
        // would leave part of it without a usable direction. SmoothNormals is called on the mesh
        // itself, so positions and sub-meshes must be set by now.
        mesh.Normals = _blocks.All(block => block.Has("NORMAL")) ? Join("NORMAL", ReadVectors, Vector3.Zero) : mesh.SmoothNormals();
        if (skin.Exists)
        {
            AddSkin(mesh, skin);
        }

        AddMorphs(
            mesh, json["extras"]["targetNames"].Exists ? json["extras"]["targetNames"] : json["primitives"][0]["extras"]["targetNames"]);
        return mesh;
    }

    private VertexBlock BlockOf(JsonView primitive, Dictionary<string, VertexBlock> shared)
    {
        // Primitives share a block when the text of both their attributes and their morph targets
        // is the same; sharing on attributes alone would give a primitive the wrong morphs.
        string key = $"{primitive["attributes"]}{primitive["targets"]}";
        if (!shared.TryGetValue(key, out VertexBlock? block))
        {
            int count = _reader.Count(primitive["attributes"]["POSITION"]);
            // The count is held against what earlier blocks have left of the limit, so the limit
            // covers the whole mesh and not one block.
            ModelLimits.Check(count, ModelLimits.DrawnVertices - _vertexCount, "vertices");
            shared[key] = block = new VertexBlock(primitive["attributes"], [.. primitive["targets"].Items], _vertexCount, count);
            _blocks.Add(block);
            _vertexCount += count;
        }

        return block;
    }

    private int[] ReadTriangles(JsonView primitive, VertexBlock block)
    {
        int mode = primitive["mode"].Int(Triangles);
        // Without indices the corners are the block's vertices in order. With them, the block's
        // count is passed along as the bound, because indices count from the start of the block.
        int[]? indices = primitive["indices"].Index is null ? null : _reader.ReadIndices(primitive["indices"], block.Count);
        int count = indices?.Length ?? block.Count;
        // Left-over corners are dropped: 7 corners make 2 separate triangles, and 5 make 3 in a
        // strip or fan. Max keeps a strip of 0 or 1 corners from giving a negative count, and
        // other modes, such as points and lines, give an empty sub-mesh.
        int triangles = mode switch { Triangles => count / 3, Strip or Fan => Math.Max(0, count - 2), _ => 0 };
        // The long factor keeps the product from overflowing an int before Allocate sees it.
        int[] corners = _reader.Allocate<int>(triangles * 3L);
        // Every second triangle of a strip swaps two corners to keep one winding. Triangle 0 is
        // (0, 1, 2) and triangle 1 is (1, 3, 2); after the turn below they are stored as 0, 2, 1
        // and 1, 2, 3.
        for (int i = 0; i < triangles; i++)
        {
            (int a, int b, int c) = mode switch
            {
                Strip => (i, i + 1 + i % 2, i + 2 - i % 2),
                Fan => (0, i + 1, i + 2),
                _ => (3 * i, 3 * i + 1, 3 * i + 2),
            };

            // The mirror into the engine's axes turns every triangle round.
            (corners[3 * i], corners[3 * i + 1], corners[3 * i + 2]) = (Vertex(a), Vertex(c), Vertex(b));
        }

        return corners;

        // Moves a block's own vertex number to its place in the joined mesh: with Start 100,
        // vertex 5 becomes 105.
        int Vertex(int corner) => block.Start + (indices?[corner] ?? corner);
    }

    /// <summary>One attribute of all blocks, with a filler for those that lack it; empty when all do.</summary>
    private T[] Join<T>(string attribute, Func<JsonView, T[]> read, T filler)
        where T : unmanaged
    {
        if (!_blocks.Any(block => block.Has(attribute)))
        {
            return [];
        }

        T[] joined = _reader.Allocate<T>(_vertexCount);
        // The filler goes in first, so blocks that lack the attribute keep it and the array still
        // has one value per vertex.
        Array.Fill(joined, filler);
        foreach (VertexBlock block in _blocks.Where(block => block.Has(attribute)))
        {
            block.Fitting(read(block.Attributes[attribute])).CopyTo(joined, block.Start);
        }

        return joined;
    }

    private Vector3[] ReadVectors(JsonView accessor)
    {
        Vector3[] vectors = _reader.Read<Vector3>(accessor);
        foreach (ref Vector3 vector in vectors.AsSpan())
        {
            vector = _axes.Convert(vector);
        }

        return vectors;
    }

    /// <summary>
    /// Colours of three parts have no alpha, and reading them as Vector4 would not match their
    /// width.
    /// </summary>
    private Color[] ReadColors(JsonView accessor) => _reader.Width(accessor) == 3
        ? Array.ConvertAll(_reader.Read<Vector3>(accessor), rgb => new Color(rgb.X, rgb.Y, rgb.Z).ToSrgb())
        : Array.ConvertAll(_reader.Read<Vector4>(accessor), rgba => Color.FromVector(rgba).ToSrgb());

    private void AddSkin(Mesh mesh, JsonView skin)
    {
        int boneCount = skin["joints"].Count;
        ModelLimits.Check(boneCount, ModelLimits.Nodes, "bones in one skin");
        Matrix4x4[]? poses = skin["inverseBindMatrices"].Index is null ? null : _reader.Read<Matrix4x4>(skin["inverseBindMatrices"]);
        // With no matrices the comparison with null is false, and the loop below uses identity
        // poses. Surplus poses are ignored.
        if (poses?.Length < boneCount)
        {
            throw new ModelFormatException("A skin has fewer bind poses than bones.");
        }

        mesh.BindPoses = _reader.Allocate<Matrix4x4>(boneCount);
        for (int i = 0; i < boneCount; i++)
        {
            mesh.BindPoses[i] = _axes.Convert(poses?[i] ?? Matrix4x4.Identity);
        }

        Vector4[] joints = Join("JOINTS_0", _reader.Read<Vector4>, Vector4.Zero);
        Vector4[] weights = Join("WEIGHTS_0", _reader.Read<Vector4>, Vector4.Zero);
        // A mesh that lacks joints or weights altogether gives an empty list here, because Join
        // returns an empty array and Zip stops at the shorter one.
        mesh.BoneWeights = [.. joints.Zip(weights, (bones, shares) => Weigh(bones, shares, boneCount))];
    }

    private static BoneWeight Weigh(Vector4 bones, Vector4 shares, int boneCount)
    {
        // The clamp must come before the calls to Bone, which read the changed shares: a negative
        // share then counts as zero, and a bad bone number beside it is forgiven.
        shares = Vector4.Clamp(shares, Vector4.Zero, new Vector4(ushort.MaxValue));
        float sum = Vector4.Sum(shares);
        // Shares are scaled to a sum of 1: (3, 1, 0, 0) becomes (0.75, 0.25, 0, 0). A sum close to
        // zero would blow up in the division, so the vertex follows its first bone fully.
        return new BoneWeight(Bone(0), Bone(1), Bone(2), Bone(3), sum > 1e-6f ? shares / sum : Vector4.UnitX);

        // Exporters leave anything in a place that has no weight.
        int Bone(int place) => bones[place] >= 0 && bones[place] < boneCount ? (int)bones[place]
            : shares[place] == 0 ? 0
            : throw new ModelFormatException("A vertex follows a bone that its skin does not have.");
    }

    private void AddMorphs(Mesh mesh, JsonView names)
    {
        // DefaultIfEmpty gives 0 for a mesh without primitives, where Max alone would throw.
        int count = _blocks.Select(block => block.Targets.Length).DefaultIfEmpty().Max();
        ModelLimits.Check(count, ModelLimits.MorphsPerMesh, "morphs in one mesh");
        for (int target = 0; target < count; target++)
        {
            string name = names[target].Text($"{target}");
            List<int> vertices = [];
            List<Vector3> positions = [], normals = [];
            // Blocks with fewer targets are skipped, so their vertices stay still in this morph.
            foreach (VertexBlock block in _blocks.Where(block => target < block.Targets.Length))
            {
                // FromDense numbers vertices within the block, hence the Start added below.
                // Positions and normals are appended in the same order as the vertices and must
                // stay in step with them.
                Morph part = Morph.FromDense(name, ReadDeltas(block, target, "POSITION"), ReadDeltas(block, target, "NORMAL"));
                vertices.AddRange(part.Vertices.Select(vertex => block.Start + vertex));
                positions.AddRange(part.PositionDeltas);
                normals.AddRange(part.NormalDeltas);
            }

            // Normal deltas that are all zero are left out rather than stored.
            mesh.AddMorph(new Morph(name, [.. vertices], [.. positions], normals.All(delta => delta == Vector3.Zero) ? [] : [.. normals]));
        }
    }

    private Vector3[] ReadDeltas(VertexBlock block, int target, string attribute) => block.Targets[target][attribute].Index is null
        ? _reader.Allocate<Vector3>(block.Count)
        : block.Fitting(ReadVectors(block.Targets[target][attribute]));

    /// <summary>A run of the mesh's vertices that one or more primitives draw from.</summary>
    private sealed record VertexBlock(JsonView Attributes, JsonView[] Targets, int Start, int Count)
    {
        public bool Has(string attribute) => Attributes[attribute].Index is not null;

        /// <summary>
        /// A list of another length would leave vertices at the filler or run into the next block,
        /// so it is refused before the copy.
        /// </summary>
        public T[] Fitting<T>(T[] values) =>
            values.Length == Count ? values : throw new ModelFormatException("The vertex lists of a mesh differ in length.");
    }
}
