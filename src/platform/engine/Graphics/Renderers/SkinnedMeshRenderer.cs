namespace Velto.Engine;

/// <summary>Draws a mesh shaped by its morphs and moved by bones. Without bones it stays with its own object.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private float[] _morphWeights = [];

    [NotCloned]
    private PosedMesh? _posed;

    public Mesh? Mesh { get; set; }

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The top of the skeleton, for code that moves a mesh to another one.</summary>
    public Transform? RootBone { get; set; }

    public override Bounds Bounds => Pose()?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    public float GetMorphWeight(int index) => (uint)index < _morphWeights.Length ? _morphWeights[index] : 0;

    /// <summary>100 is the whole shape; weights are not clamped. An index that the mesh lacks is ignored.</summary>
    public void SetMorphWeight(int index, float weight)
    {
        int count = Mesh?.Morphs.Count ?? 0;
        if ((uint)index >= count)
        {
            return;
        }

        if (_morphWeights.Length < count)
        {
            Array.Resize(ref _morphWeights, count);
        }

        _morphWeights[index] = weight;
    }

    /// <summary>The vertices as they are now, in world space. They are worked out again only when a bone or weight has changed.</summary>
    public PosedMesh? Pose()
    {
        if (Mesh is not { IsAlive: true } mesh)
        {
            return null;
        }

        if (_posed is null || !_posed.IsFor(this, mesh))
        {
            _posed = new PosedMesh(this, mesh);
        }

        _posed.Update();
        return _posed;
    }

    protected override void OnDestroy() => _posed = null;
}
