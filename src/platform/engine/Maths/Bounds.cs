namespace Velto.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box around the points; an empty box at the origin for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = points.IsEmpty ? Vector3.Zero : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return FromCorners(min, max);
    }

    public Bounds Union(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after a transformation.</summary>
    public Bounds Transformed(Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector3.Abs(matrix.X.AsVector3()) * Size.X) + (Vector3.Abs(matrix.Y.AsVector3()) * Size.Y) + (Vector3.Abs(matrix.Z.AsVector3()) * Size.Z));
}
