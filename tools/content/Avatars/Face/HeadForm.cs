namespace Velto.Content.Avatars;

/// <summary>The closed form of the head, as level slices from the chin to the crown, in millimetres from the head bone.</summary>
internal sealed class HeadForm(FaceDesign design)
{
    private static readonly (float Y, float HalfWidth, float Front, float Widest, float Back, float Squareness)[] Slices =
    [
        (-26, 0.01f, 60.1f, 60, 59.9f, 2),
        (-24.8f, 8, 65, 57, 50, 2),
        (-21, 19.5f, 68.5f, 53, 36, 1.95f),
        (-12, 38, 72, 43, 13, 1.95f),
        (0, 54.5f, 76.5f, 33, -10, 2.05f),
        (12, 65.5f, 80.5f, 23, -32, 2.2f),
        (26, 73, 82.5f, 13, -56, 2.45f),
        (42, 76.5f, 80, 4, -74, 2.6f),
        (60, 78.5f, 79, 0, -87, 2.7f),
        (85, 81, 81.5f, -4, -96, 2.6f),
        (115, 83, 81, -8, -98, 2.35f),
        (145, 76, 70, -9, -89, 2.15f),
        (170, 58, 49, -10, -69, 2),
        (186, 33, 23, -10, -43, 2),
        (193, 0.01f, -9.9f, -10, -10.1f, 2),
    ];

    private static readonly Curve HalfWidth = new([.. Slices.Select(slice => (slice.Y, slice.HalfWidth))]);
    private static readonly Curve Front = new([.. Slices.Select(slice => (slice.Y, slice.Front))]);
    private static readonly Curve Widest = new([.. Slices.Select(slice => (slice.Y, slice.Widest))]);
    private static readonly Curve Back = new([.. Slices.Select(slice => (slice.Y, slice.Back))]);
    private static readonly Curve Squareness = new([.. Slices.Select(slice => (slice.Y, slice.Squareness))]);

    /// <summary>What the nose and the lips add to the profile.</summary>
    private static readonly Curve Nose = new((15, 0), (20, 1), (25, 4.4f), (29, 7.6f), (34, 6), (42, 2.8f), (52, 0.7f), (64, 0));
    private static readonly Curve Lips = new((-14, 0), (-7, -0.6f), (1, 1.4f), (6, 1.2f), (10, 1.8f), (18, 0));

    /// <summary>The point at a height and at an angle in degrees from the front, towards the left.</summary>
    public Vector3 At(float degrees, float y)
    {
        bool front = Math.Abs(degrees) <= 90;
        Vector2 oval = Oval.At(degrees, front ? Squareness[y] : float.Lerp(1.5f, 2, Curve.Step(0, 50, y)));
        float x = oval.X * HalfWidth[y];
        float z = float.Lerp(Widest[y], front ? Front[y] : Back[y], Math.Abs(oval.Y));
        return new Vector3(x, y, z + (front ? Features(x, y) : 0));
    }

    /// <summary>The point of the face behind a point of its front view, moved forward by <paramref name="lift"/>.</summary>
    public Vector3 OnFace(Vector2 point, float lift = 0)
    {
        (float x, float y) = (point.X, point.Y);
        float z = float.Lerp(Widest[y], Front[y], Oval.Height(x / HalfWidth[y], Squareness[y]));
        return new Vector3(point, z + Features(x, y) + lift);
    }

    /// <summary>The normal of an egg in place of the true one, so that nose, lips and lids throw no blotches of shade.</summary>
    public static Vector3 SoftNormal(Vector3 point) => Vector3.Normalize((point - new Vector3(0, 70, -5)) * new Vector3(1.15f, 0.7f, 1));

    /// <summary>Gives a point of the common head this design's own jaw and chin.</summary>
    public Vector3 Individual(Vector3 point) => new(
        point.X * float.Lerp(1, design.JawWidth, Curve.Step(45, -15, point.Y)),
        point.Y - design.ChinLength * Curve.Step(45, -30, point.Y),
        point.Z);

    private float Features(float x, float y) => Nose[y] * design.NoseSize * Curve.Bell(x, 6.5f) + Lips[y] * Curve.Bell(x, 12);
}
