namespace Velto.Engine;

/// <summary>The up to four bones that move a vertex, as indices into the renderer's bones, with weights that sum to 1.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    /// <summary>A vertex that follows one bone alone.</summary>
    public BoneWeight(int bone)
        : this(bone, 0, 0, 0, Vector4.UnitX)
    {
    }
}
