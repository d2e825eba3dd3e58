namespace Velto.Drive;

/// <summary>Angles, projections, normals and smoothing factors for the solvers.</summary>
public static class Vector3Utils
{
    public const float DegreesPerRadian = 57.29578f;

    private const float ShortestDirection = 1e-5f;
    private const float SmallestLengthProduct = 1e-15f;

    /// <summary>The angle in degrees, positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/> in x and y.</summary>
    public static float CalculateRotationAngle(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < SmallestLengthProduct)
        {
            return 0;
        }

        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * DegreesPerRadian;
        return a.X * b.Y - a.Y * b.X > 0 ? angle : -angle;
    }

    /// <summary>A true projection only for a normal of unit length.</summary>
    public static Vector3 ProjectVectorOntoPlane(Vector3 v, Vector3 normal) => v - normal * (Vector3.Dot(v, normal) / normal.Length());

    /// <summary>The angle in radians.</summary>
    public static float CalculateAngleInPlane(Vector3 a, Vector3 b) => AcosOrZero(Vector3.Dot(Direction(a), Direction(b)));

    /// <summary>The angle in radians, with depth left out.</summary>
    public static float CalculateAngleInPlaneZ(Vector3 a, Vector3 b) => CalculateAngleInPlane(a with { Z = 0 }, b with { Z = 0 });

    /// <summary>The angle between a vector and a plane's normal, from 0 to pi.</summary>
    public static float CalculateAngleVectorInPlane(Vector3 normal, Vector3 v)
    {
        float height = MathF.Abs(Vector3.Dot(normal, v)) / normal.Length();
        Vector3 along = normal * height / normal.Length();
        return AcosOrZero(Vector3.Dot(v, along) / (v.Length() * along.Length()));
    }

    public static float CalculateDistanceInXY(Vector3 a, Vector3 b) => Vector2.Distance(a.AsVector2(), b.AsVector2());

    /// <summary>The unit normal, or zero for points on one line.</summary>
    public static Vector3 TriangleNormal(Vector3 a, Vector3 b, Vector3 c) => Direction(Vector3.Cross(a - b, a - c));

    /// <summary>The unit normal when the depth of <paramref name="b"/> cannot be trusted.</summary>
    public static Vector3 TriangleNormalUnTrust(Vector3 a, Vector3 b, Vector3 c) => TriangleNormal(a, b with { Z = c.Z }, c);

    /// <summary>The foot of a point on a triangle's plane.</summary>
    public static Vector3 GetProjectionPoint(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = TriangleNormal(a, b, c);
        return point + normal * ((Vector3.Dot(a, normal) - Vector3.Dot(point, normal)) / Vector3.Dot(normal, normal));
    }

    /// <summary>The low-pass factor for a sample period in seconds and a cutoff in Hz.</summary>
    public static Vector3 smoothing_factor(float tE, Vector3 cutoff)
    {
        Vector3 r = MathF.Tau * tE * cutoff;
        return r / (r + Vector3.One);
    }

    public static Vector3 exponential_smoothing(Vector3 a, Vector3 x, Vector3 xPrev) => a * x + (Vector3.One - a) * xPrev;

    public static Vector3 AbsVector3(Vector3 v) => Vector3.Abs(v);

    public static Vector3 CalibrateZScale(Vector3 v, Vector3 basePoint, float scaleZ) =>
        v with { Z = basePoint.Z + (v.Z - basePoint.Z) * scaleZ };

    public static Vector3 CalibrateZOffset(Vector3 v, float offset) => v with { Z = v.Z + offset };

    internal static Vector3 Direction(Vector3 v) => v.Length() is > ShortestDirection and float length ? v / length : Vector3.Zero;

    private static float AcosOrZero(float cosine) => MathF.Acos(cosine) is var angle && float.IsNaN(angle) ? 0 : angle;
}
