namespace Velto.Content.Avatars;

/// <summary>Everything that goes into one VRM file: a humanoid skeleton and any choice of meshes on it.</summary>
internal sealed record AvatarModel(string Name, IReadOnlyList<Joint> Bones, IReadOnlyList<AvatarMesh> Meshes)
{
    public IReadOnlyList<SpringCollider> Colliders { get; init; } = [];

    /// <summary>A square PNG.</summary>
    public byte[]? Thumbnail { get; init; }

    public IEnumerable<SpringChain> Springs => Meshes.SelectMany(mesh => mesh.Springs);

    public IEnumerable<Joint> Joints => Bones.Concat(Springs.SelectMany(chain => chain.Joints));
}
