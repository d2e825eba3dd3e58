namespace Velto.Content.Avatars;

/// <summary>One skinned mesh node: its surfaces, the shapes that move them, and the springs that they hang from.</summary>
internal sealed record AvatarMesh(string Name, IReadOnlyList<Surface> Surfaces)
{
    /// <summary>Each shape is the same surfaces with their vertices moved.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<Surface> Surfaces)> Shapes { get; init; } = [];

    public IReadOnlyList<SpringChain> Springs { get; init; } = [];

    /// <summary>One of the model's <see cref="AvatarModel.Groups"/>; null puts it at the root.</summary>
    public string? Group { get; init; }

    /// <summary>A mesh whose shapes come from building it again, once for each variant.</summary>
    public static AvatarMesh Morphing<T>(string name, T rest, IEnumerable<(string Name, T Variant)> shapes, Func<T, Surface[]> build) =>
        new(name, build(rest))
        {
            Shapes = [.. shapes.AsParallel().AsOrdered().Select(shape => (shape.Name, (IReadOnlyList<Surface>)build(shape.Variant)))],
        };

    /// <summary>Some of the surfaces as a mesh of their own, with the shapes that move them.</summary>
    public AvatarMesh Part(string name, Range surfaces) => this with
    {
        Name = name,
        Surfaces = [.. Surfaces.Take(surfaces)],
        Shapes =
        [
            .. Shapes.Select(shape => (shape.Name, Surfaces: (IReadOnlyList<Surface>)[.. shape.Surfaces.Take(surfaces)]))
                .Where(shape => !Points(shape.Surfaces).SequenceEqual(Points(Surfaces.Take(surfaces)))),
        ],
    };

    /// <summary>The places of all vertices, in the order that they have in the imported mesh.</summary>
    public static IEnumerable<Vector3> Points(IEnumerable<Surface> surfaces) =>
        surfaces.SelectMany(surface => surface.Vertices).Select(vertex => vertex.Position);
}
