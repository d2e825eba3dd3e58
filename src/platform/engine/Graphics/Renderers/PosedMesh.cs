/*
 * Turns a mesh, morph weights and bones into world-space vertices on the CPU, and keeps the result
 * until an input changes. SkinnedMeshRenderer.Pose asks IsFor whether this object still fits,
 * replaces it if not, then calls Update. Update compares the current weights and bone matrices
 * with those of the last call, reshapes the rest vertices if a weight differs, and skins if either
 * differs. Array sizes are fixed in the constructor, so a changed mesh needs a new object.
 */
namespace Velto.Engine;

/// <summary>
/// A skinned mesh's vertices in world space. Morphing and skinning here, once, is far cheaper than in every pass of a software GL.
/// </summary>
public sealed class PosedMesh : GraphicsAsset
{
    private readonly SkinnedMeshRenderer _renderer;
    private readonly int _meshVersion;
    private readonly Vector3[] _restNormals;
    private readonly Vector3[] _shapedPositions;
    private readonly Vector3[] _shapedNormals;
    private readonly float[] _weights;
    private readonly Matrix4x4[] _bones;
    private readonly bool _isSkinned;

    internal PosedMesh(SkinnedMeshRenderer renderer, Mesh mesh)
    {
        _renderer = renderer;
        Mesh = mesh;
        _meshVersion = mesh.Version;
        _restNormals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : mesh.SmoothNormals();
        // Without morphs these are the mesh's own arrays, not copies. That works because only
        // ApplyMorphs writes to them, and with no weights it does not run.
        _shapedPositions = mesh.Morphs.Count == 0 ? mesh.Positions : [.. mesh.Positions];
        _shapedNormals = mesh.Morphs.Count == 0 ? _restNormals : [.. _restNormals];
        _weights = new float[mesh.Morphs.Count];
        _isSkinned = mesh.BindPoses.Length > 0 && mesh.BoneWeights.Length == mesh.VertexCount;
        // An unskinned mesh still gets one matrix, its object's own, so Skin and IsMirrored can
        // read slot 0. The matrices start as zeros, which no real transform equals, so the first
        // Update skins.
        _bones = new Matrix4x4[_isSkinned ? mesh.BindPoses.Length : 1];
        Positions = new Vector3[mesh.VertexCount];
        Normals = new Vector3[mesh.VertexCount];
    }

    public Mesh Mesh { get; }

    public Vector3[] Positions { get; }

    /// <summary>Not of unit length.</summary>
    public Vector3[] Normals { get; }

    public Bounds Bounds { get; private set; }

    /// <summary>A negative scale has turned the triangles' winding round.</summary>
    public bool IsMirrored => _bones[0].GetDeterminant() < 0;

    internal bool IsFor(SkinnedMeshRenderer renderer, Mesh mesh) => renderer == _renderer && mesh == Mesh && mesh.Version == _meshVersion;

    internal void Update()
    {
        bool reshaped = TakeWeights();
        if (reshaped)
        {
            ApplyMorphs();
        }

        // TakeBones comes first so that it runs even after a reshape; the other way round, ||
        // would skip it and Skin would use old matrices.
        if (TakeBones() || reshaped)
        {
            Skin();
            Bounds = Bounds.Around(Positions);
            Changed();
        }
    }

    private bool TakeWeights()
    {
        bool changed = false;
        for (int i = 0; i < _weights.Length; i++)
        {
            float weight = _renderer.GetMorphWeight(i);
            // NaN differs from itself, so letting it through would force a reshape on each call as
            // well as spoil the vertices.
            weight = float.IsFinite(weight) ? weight : 0;
            changed |= weight != _weights[i];
            _weights[i] = weight;
        }

        return changed;
    }

    private bool TakeBones()
    {
        bool changed = false;
        Transform?[] bones = _renderer.Bones;
        for (int i = 0; i < _bones.Length; i++)
        {
            // Vectors are rows here, so the left matrix applies first: mesh space to the bone at
            // rest, then to the world. A missing bone follows the renderer's object instead.
            Matrix4x4 toWorld = _isSkinned && i < bones.Length && bones[i] is { } bone
                ? Mesh.BindPoses[i] * bone.LocalToWorld
                : _renderer.Transform.LocalToWorld;
            changed |= toWorld != _bones[i];
            _bones[i] = toWorld;
        }

        return changed;
    }

    private void ApplyMorphs()
    {
        // Starts again from the rest shape, or deltas from earlier calls would pile up.
        Mesh.Positions.CopyTo(_shapedPositions, 0);
        _restNormals.CopyTo(_shapedNormals, 0);
        for (int i = 0; i < _weights.Length; i++)
        {
            if (_weights[i] != 0)
            {
                Morph morph = Mesh.Morphs[i];
                // A weight of 50 with a FullWeight of 100 adds half of each delta.
                AddDeltas(_shapedPositions, morph.Vertices, morph.PositionDeltas, _weights[i] / morph.FullWeight);
                AddDeltas(_shapedNormals, morph.Vertices, morph.NormalDeltas, _weights[i] / morph.FullWeight);
            }
        }
    }

    private static void AddDeltas(Vector3[] values, int[] vertices, Vector3[] deltas, float share)
    {
        // Counts deltas rather than vertices, so a morph with empty normal deltas leaves the
        // normals alone.
        for (int i = 0; i < deltas.Length; i++)
        {
            values[vertices[i]] += deltas[i] * share;
        }
    }

    private void Skin()
    {
        BoneWeight[] weights = Mesh.BoneWeights;
        for (int i = 0; i < Positions.Length; i++)
        {
            Matrix4x4 toWorld = _isSkinned ? Blend(weights[i]) : _bones[0];
            Positions[i] = Vector3.Transform(_shapedPositions[i], toWorld);
            Normals[i] = Vector3.TransformNormal(_shapedNormals[i], toWorld);
        }
    }

    private Matrix4x4 Blend(in BoneWeight skin)
    {
        Vector4 share = skin.Weights;
        // A vertex on one bone needs no blending and takes that matrix as it is.
        if (share.X == 1)
        {
            return Bone(skin.Bone0);
        }

        Matrix4x4 blend = Bone(skin.Bone0) * share.X + Bone(skin.Bone1) * share.Y;
        return share.Z == 0 && share.W == 0 ? blend : blend + Bone(skin.Bone2) * share.Z + Bone(skin.Bone3) * share.W;
    }

    /// <summary>
    /// An index outside the array falls back to slot 0; the cast makes negative ones large, so one
    /// comparison catches both ends.
    /// </summary>
    private ref Matrix4x4 Bone(int index) => ref _bones[(uint)index < _bones.Length ? index : 0];
}
