using Velto.Content.Avatars;

namespace Velto.Content.Items;

// The shapes to build from.
internal sealed partial class Toy
{
    private const int Sides = 16;

    public void Ball(Paint paint, Vector3 center, float radius) => Ball(paint, center, new Vector3(radius));

    /// <param name="roundness">1 is an ellipsoid; towards 0 it becomes a box.</param>
    public void Ball(Paint paint, Vector3 center, Vector3 radii, Vector3 angles = default, float roundness = 1) => At(center, angles, () =>
    {
        int sides = radii.Length() < 2 ? 10 : radii.Length() < 8 ? Sides : 24;
        Surface(paint, sides, sides * 2 / 3, (column, along) =>
        {
            (Vector2 round, Vector2 up) = (Squared(Circle(column / (float)sides)), Squared(Circle(along / 2)));
            return radii * new Vector3(round.X * up.Y, -up.X, round.Y * up.Y);
        });

        Vector2 Squared(Vector2 point) => new(Bend(point.X), Bend(point.Y));
        float Bend(float value) => Math.Abs(value) < 1e-5f ? 0 : MathF.CopySign(MathF.Pow(Math.Abs(value), roundness), value);
    });

    /// <summary>A box with soft edges.</summary>
    public void Block(Paint paint, Vector3 center, Vector3 halfSize, Vector3 angles = default) =>
        Ball(paint, center, halfSize, angles, 0.4f);

    public void Rod(Paint paint, Vector3 from, Vector3 to, float radius) => Tube(paint, t => Vector3.Lerp(from, to, t), _ => radius, 1);

    /// <param name="radii">Spread evenly along the path.</param>
    public void Tube(Paint paint, Spline path, params float[] radii)
    {
        Curve girth = Curve.Even(radii.Length > 1 ? radii : [radii[0], radii[0]]);
        Tube(paint, path.At, t => girth[t], 18);
    }

    /// <summary>A ring that lies flat, round the y axis.</summary>
    public void Ring(Paint paint, Vector3 center, float radius, float thickness, Vector3 angles = default) => At(center, angles, () =>
        Surface(paint, 8, 32, (column, along) =>
        {
            (Vector2 section, Vector2 round) = (Circle(column / 8f) * thickness, Circle(along));
            return new Vector3(round.X * (radius + section.X), section.Y, round.Y * (radius + section.X));
        }));

    /// <summary>A form turned round the y axis. The profile gives radius and height, and starts and ends on the axis.</summary>
    public void Turned(Paint paint, Spline profile) => Surface(paint, 20, 24, (column, along) =>
    {
        (Vector2 round, Vector2 point) = (Circle(column / 20f), profile.FlatAt(along));
        return new Vector3(round.X * point.X, point.Y, round.Y * point.X);
    });

    /// <summary>A stuffed outline that faces z. All of the outline must be in sight of its origin.</summary>
    public void Cushion(Paint paint, Vector2[] outline, Vector3 center, float size, float thickness, Vector3 angles = default) =>
        At(center, angles, () => Surface(paint, outline.Length, 8, (column, along) =>
            new Vector3(outline[column] * size * Circle(along / 2).Y, thickness * Circle(along / 2).X)));

    /// <summary>The point of the unit circle after so many turns.</summary>
    internal static Vector2 Circle(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    private void Tube(Paint paint, Func<float, Vector3> path, Func<float, float> radius, int segments)
    {
        const int CapRows = 3, Columns = 12;
        int rows = segments + 2 * CapRows;
        Vector3 side = Vector3.Cross(Heading(0), new Vector3(0.31f, 0.17f, 0.93f));
        Surface(paint, Columns, rows, (column, along) =>
        {
            // The rows beyond either end of the path close it with half a ball.
            float row = along * rows - CapRows;
            float t = Maths.Clamp01(row / segments);
            (Vector2 cap, Vector2 round) = (Circle((row - t * segments) / CapRows / 4), Circle(column / (float)Columns));
            side = Vector3.ProjectOnPlane(side, Heading(t)).Normalized;
            return path(t) + (Heading(t) * cap.Y + (side * round.X + Vector3.Cross(Heading(t), side) * round.Y) * cap.X) * radius(t);
        });

        Vector3 Heading(float t) => (path(Math.Min(t + 0.01f, 1)) - path(Math.Max(t - 0.01f, 0))).Normalized;
    }
}
