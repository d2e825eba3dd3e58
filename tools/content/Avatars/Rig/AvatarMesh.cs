namespace Velto.Content.Avatars;

/// <summary>One skinned mesh node: its surfaces, the shapes that move them, and the springs that they hang from.</summary>
internal sealed record AvatarMesh(string Name, IReadOnlyList<Surface> Surfaces)
{
    /// <summary>Each shape is the same surfaces with their vertices moved.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<Surface> Surfaces)> Shapes { get; init; } = [];

    public IReadOnlyList<SpringChain> Springs { get; init; } = [];

    /// <summary>A mesh whose shapes come from building it again, once for each variant.</summary>
    public static AvatarMesh Morphing<T>(string name, T rest, IEnumerable<(string Name, T Variant)> shapes, Func<T, Surface[]> build) =>
        new(name, build(rest))
        {
            Shapes = [.. shapes.AsParallel().AsOrdered().Select(shape => (shape.Name, (IReadOnlyList<Surface>)build(shape.Variant)))],
        };
}
