namespace Velto.Engine;

/// <summary>A named blend shape. Only the vertices that it moves are kept: most shapes touch a small part of a face.</summary>
/// <param name="NormalDeltas">One for each listed vertex, or empty.</param>
/// <param name="FullWeight">The weight at which the deltas apply in full.</param>
public sealed record Morph(string Name, int[] Vertices, Vector3[] PositionDeltas, Vector3[] NormalDeltas, float FullWeight = 100)
{
    /// <summary>From one delta for every vertex of the mesh; the normal deltas may be empty.</summary>
    public static Morph FromDense(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, float fullWeight = 100)
    {
        List<int> moved = [];
        List<Vector3> positionDeltas = [], normalDeltas = [];
        for (int i = 0; i < positions.Length; i++)
        {
            if (positions[i] == Vector3.Zero && (normals.IsEmpty || normals[i] == Vector3.Zero))
            {
                continue;
            }

            moved.Add(i);
            positionDeltas.Add(positions[i]);
            if (!normals.IsEmpty)
            {
                normalDeltas.Add(normals[i]);
            }
        }

        return new Morph(name, [.. moved], [.. positionDeltas], [.. normalDeltas], fullWeight);
    }

    public Vector3[] DensePositions(int vertexCount) => Spread(PositionDeltas, vertexCount);

    public Vector3[] DenseNormals(int vertexCount) => Spread(NormalDeltas, vertexCount);

    private Vector3[] Spread(Vector3[] deltas, int vertexCount)
    {
        var dense = new Vector3[vertexCount];
        for (int i = 0; i < deltas.Length; i++)
        {
            dense[Vertices[i]] = deltas[i];
        }

        return dense;
    }
}
