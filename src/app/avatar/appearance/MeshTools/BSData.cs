namespace Velto.Drive;

/// <summary>A stored blend shape: the vertices that it moves, in ascending order, and by how much.</summary>
public sealed class BSData
{
    public string? shapeKeyName;

    /// <summary>The weight at which the deltas apply in full.</summary>
    public float blendShapeWeight;
    public int vertexCount;
    public int[]? elements;
    public Vector3[]? v3_vertices;
}

/// <summary>The form in which a data file holds its list.</summary>
public sealed class ListSerialize<T>(List<T>? blendShapeDatas)
{
    public List<T>? blendShapeDatas = blendShapeDatas;

    public List<T>? ToList() => blendShapeDatas;
}
