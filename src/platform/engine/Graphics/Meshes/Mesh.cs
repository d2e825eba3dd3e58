namespace Velto.Engine;

/// <summary>
/// Indexed triangles, clockwise seen from the front: the normal of (a, b, c) is Cross(b - a, c - a).
/// Each vertex array is empty or as long as <see cref="Positions"/>. After changing one in place, call <see cref="Apply"/>.
/// </summary>
public sealed class Mesh : GraphicsAsset
{
    private readonly List<Morph> _morphs = [];
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Vector3[] Positions { get; set => Replace(ref field, value); } = [];

    public Vector3[] Normals { get; set => Replace(ref field, value); } = [];

    public Vector2[] Uvs { get; set => Replace(ref field, value); } = [];

    /// <summary>Tints for the unlit and standard shaders; sRGB like every other colour.</summary>
    public Color[] Colors { get; set => Replace(ref field, value); } = [];

    public BoneWeight[] BoneWeights { get; set => Replace(ref field, value); } = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set => Replace(ref field, value); } = [];

    /// <summary>One list of triangle corners for each material.</summary>
    public int[][] SubMeshes { get; set => Replace(ref field, value); } = [];

    public IReadOnlyList<Morph> Morphs => _morphs;

    public int VertexCount => Positions.Length;

    public int TriangleCount => SubMeshes.Sum(corners => corners.Length / 3);

    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                (_bounds, _boundsVersion) = (Bounds.Around(Positions), Version);
            }

            return _bounds;
        }
    }

    public void Apply() => Changed();

    public void AddMorph(Morph morph)
    {
        bool lengthsAgree = morph.PositionDeltas.Length == morph.Vertices.Length
            && (morph.NormalDeltas.Length == 0 || morph.NormalDeltas.Length == morph.Vertices.Length);
        if (!lengthsAgree || morph.Vertices.Any(vertex => (uint)vertex >= VertexCount))
        {
            throw new ArgumentException($"The morph \"{morph.Name}\" does not fit the mesh \"{Name}\".", nameof(morph));
        }

        _morphs.Add(morph);
        Changed();
    }

    public void ClearMorphs()
    {
        _morphs.Clear();
        Changed();
    }

    /// <summary>-1 when there is no morph of that name.</summary>
    public int MorphIndex(string name)
    {
        for (int i = 0; i < _morphs.Count; i++)
        {
            if (_morphs[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public void RecalculateNormals() => Normals = SmoothNormals();

    /// <summary>Area-weighted normals of the triangles round each vertex.</summary>
    public Vector3[] SmoothNormals()
    {
        var normals = new Vector3[VertexCount];
        foreach (int[] corners in SubMeshes)
        {
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                (int a, int b, int c) = (corners[i], corners[i + 1], corners[i + 2]);
                Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        return Array.ConvertAll(normals, sum => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
    }

    public Mesh Copy()
    {
        var copy = new Mesh
        {
            Name = Name,
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            BoneWeights = [.. BoneWeights],
            BindPoses = [.. BindPoses],
            SubMeshes = Array.ConvertAll(SubMeshes, corners => corners.ToArray()),
        };
        copy._morphs.AddRange(_morphs);
        return copy;
    }

    private void Replace<T>(ref T slot, T value)
    {
        slot = value;
        Changed();
    }
}
