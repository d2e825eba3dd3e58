namespace Velto.Content.Avatars;

/// <summary>A band with a rounded face and a flat back along a path: a lock of hair, a ribbon, a tie. Widths are half the whole.</summary>
internal sealed record Strand(Func<float, Vector3> Path, Func<float, Vector3> Facing, Func<float, float> Width)
{
    /// <summary>The face takes this share of the texture's width, and the back the rest.</summary>
    private const float FaceShare = 0.75f;

    /// <summary>Across the face. The normals lean less than the true ones, so that neighbouring strands shade as one mass.</summary>
    private static readonly (float Across, float Out, float Lean)[] Section =
        [(-1, 0, -0.75f), (-0.42f, 1, -0.15f), (0.42f, 1, 0.15f), (1, 0, 0.75f)];

    public int Segments { get; init; } = 10;

    /// <summary>How far the face bulges, as a share of the width.</summary>
    public float Bulge { get; init; } = 0.28f;

    /// <summary>How much of the outline shows along the edges, from 0 to 1.</summary>
    public Func<float, float> EdgeLine { get; init; } = t => t < 1 ? 1 : 0.2f;

    /// <summary>Texture coordinates from the place round the section and along the path.</summary>
    public Func<float, float, Vector2> Uv { get; init; } = (around, along) => new(around, along);

    public Vector3 Across(float t)
    {
        Vector3 direction = Path(Math.Min(t + 0.01f, 1)) - Path(Math.Max(t - 0.01f, 0));
        return Vector3.Normalize(Vector3.Cross(Facing(t), direction));
    }

    public void AddTo(Surface surface, Func<float, Skin> skinAt)
    {
        Vertex At(float t, float across, float outward, Vector2 normal, float around)
        {
            Vector3 side = Across(t), facing = Vector3.Normalize(Facing(t));
            Vector3 position = Path(t) + (side * across + facing * (outward - 0.4f) * Bulge) * Width(t);
            return new Vertex(position, Vector3.Normalize(side * normal.X + facing * normal.Y), Uv(around, t), skinAt(t));
        }

        surface.AddGrid(Section.Length - 1, Segments, (u, t) =>
        {
            (float across, float outward, float lean) = Section.At(u);
            return At(t, across, outward, new(lean, 1), u * FaceShare);
        });

        // The outline is the back pushed along its normals, so their lean sets how far it peeps out beside the face.
        surface.AddGrid(1, Segments, (u, t) => At(t, 1 - 2 * u, 0, new((1 - 2 * u) * 1.5f * EdgeLine(t), -1), float.Lerp(0.8f, 1, u)));
    }
}
