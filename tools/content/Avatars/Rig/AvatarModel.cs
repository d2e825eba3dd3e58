namespace Velto.Content.Avatars;

/// <summary>Everything that goes into one VRM file: a humanoid skeleton and any choice of meshes on it.</summary>
internal sealed record AvatarModel(string Name, IReadOnlyList<Joint> Bones, IReadOnlyList<AvatarMesh> Meshes)
{
    public IReadOnlyList<SpringCollider> Colliders { get; init; } = [];

    /// <summary>The names of empty nodes at the root.</summary>
    public IReadOnlyList<string> Groups { get; init; } = [];

    /// <summary>Describes package components for the root object, given a way to find a node's number by its name.</summary>
    public Func<Func<string, int>, object[]>? Components { get; init; }

    /// <summary>A square PNG.</summary>
    public byte[]? Thumbnail { get; init; }

    public IEnumerable<SpringChain> Springs => Meshes.SelectMany(mesh => mesh.Springs);

    public IEnumerable<Joint> Joints => Bones.Concat(Springs.SelectMany(chain => chain.Joints));
}
