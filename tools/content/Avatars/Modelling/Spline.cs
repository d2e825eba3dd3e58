/*
 * Gives each coordinate a curve of its own over one shared parameter, so that a single t reads a
 * whole point, in space with At or in the plane with FlatAt.
 */
namespace Velto.Content.Avatars;

/// <summary>A smooth path through points, which lie evenly from 0 to 1.</summary>
internal sealed class Spline(params (float X, float Y, float Z)[] points)
{
    private readonly Curve _x = Curve.Even([.. points.Select(point => point.X)]);
    private readonly Curve _y = Curve.Even([.. points.Select(point => point.Y)]);
    private readonly Curve _z = Curve.Even([.. points.Select(point => point.Z)]);

    /// <summary>
    /// Fills z with 0, so that flat and spatial paths share one constructor.
    /// </summary>
    public static Spline Flat(params (float X, float Y)[] points) => new([.. points.Select(point => (point.X, point.Y, 0f))]);

    public static Spline Flat(params Vector2[] points) => new([.. points.Select(point => (point.X, point.Y, 0f))]);

    public static Spline Through(params Vector3[] points) => new([.. points.Select(point => (point.X, point.Y, point.Z))]);

    public Vector3 At(float t) => new(_x[t], _y[t], _z[t]);

    public Vector2 FlatAt(float t) => new(_x[t], _y[t]);
}
