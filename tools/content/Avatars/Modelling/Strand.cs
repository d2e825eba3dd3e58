namespace Velto.Content.Avatars;

/// <summary>A flattened, closed tube along a path: a lock of hair, a ribbon, a tie. Widths are half the whole.</summary>
internal sealed record Strand(Func<float, Vector3> Path, Func<float, Vector3> Facing, Func<float, float> Width)
{
    /// <summary>Round the section: across the face in the first three quarters of the texture, then back underneath.</summary>
    private static readonly (float Across, float Out, float Tilt)[] Section =
        [(-1, 0, -1.5f), (-0.42f, 1, -0.2f), (0.42f, 1, 0.2f), (1, 0, 1.5f), (-1, 0, -1.5f)];

    public int Segments { get; init; } = 10;

    /// <summary>How far the face bulges, as a share of the width.</summary>
    public float Bulge { get; init; } = 0.28f;

    /// <summary>Texture coordinates from the place round the section and along the path.</summary>
    public Func<float, float, Vector2> Uv { get; init; } = (around, along) => new(around, along);

    public Vector3 Across(float t)
    {
        Vector3 direction = Path(Math.Min(t + 0.01f, 1)) - Path(Math.Max(t - 0.01f, 0));
        return Vector3.Normalize(Vector3.Cross(Facing(t), direction));
    }

    public void AddTo(Surface surface, Func<float, Skin> skinAt) => surface.AddGrid(Section.Length - 1, Segments, (around, t) =>
    {
        var (across, outward, tilt) = Section[(int)MathF.Round(around * (Section.Length - 1))];
        Vector3 side = Across(t), facing = Vector3.Normalize(Facing(t));
        Vector3 position = Path(t) + (side * across + facing * (outward - 0.5f) * Bulge) * Width(t);

        // Leaning the normals towards the facing lets neighbouring strands shade as one mass.
        return new Vertex(position, Vector3.Normalize(facing + side * tilt), Uv(around, t), skinAt(t));
    });
}
