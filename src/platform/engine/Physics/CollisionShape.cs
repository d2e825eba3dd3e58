namespace Velto.Engine;

/// <summary>Every point within a radius of a box. A box of no size makes a ball, one that has only a length makes a capsule.</summary>
public readonly record struct CollisionShape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const int SearchSteps = 24;

    /// <summary>The point of the inner box that is nearest to the given one.</summary>
    public Vector3 NearestCorePoint(Vector3 point) =>
        Center + Rotation * Vector3.Clamp(Rotation.Inverted * (point - Center), -HalfSize, HalfSize);

    /// <summary>The surface's normal where it is nearest to a point, and the distance to there: negative from inside.</summary>
    public (Vector3 Normal, float Distance) SurfaceFacing(Vector3 point)
    {
        Vector3 local = Rotation.Inverted * (point - Center);
        Vector3 away = local - Vector3.Clamp(local, -HalfSize, HalfSize);
        if (away.Length() is > 1e-6f and float distance)
        {
            return (Rotation * (away / distance), distance - Radius);
        }

        Vector3 beyond = Vector3.Abs(local) - HalfSize;
        int axis = beyond.Y == Largest(beyond) ? 1 : beyond.X == Largest(beyond) ? 0 : 2;
        return (Axis(axis) * MathF.CopySign(1, local[axis]), beyond[axis] - Radius);
    }

    public bool Overlaps(in CollisionShape other)
    {
        float reach = HalfSize.Length() + Radius + other.HalfSize.Length() + other.Radius;
        if (!(Vector3.DistanceSquared(Center, other.Center) <= reach * reach))
        {
            return false;
        }

        if (Radius <= 0 && other.Radius <= 0)
        {
            return !HasSeparatingAxis(other);
        }

        return (Radius > 0 ? SegmentDistanceTo(other) : other.SegmentDistanceTo(this)) <= Radius + other.Radius;
    }

    internal static float Largest(Vector3 v) => Math.Max(v.X, Math.Max(v.Y, v.Z));

    // The core of a round volume is a segment. Along it the distance to a box has a single dip, so the search can keep
    // dropping the third that lies on the higher side.
    private float SegmentDistanceTo(in CollisionShape other)
    {
        Vector3 from = Center - Rotation * HalfSize;
        Vector3 to = Center + Rotation * HalfSize;
        for (int step = 0; step < SearchSteps && from != to; step++)
        {
            Vector3 third = (to - from) / 3;
            if (other.CoreDistance(from + third) < other.CoreDistance(to - third))
            {
                to -= third;
            }
            else
            {
                from += third;
            }
        }

        return other.CoreDistance((from + to) / 2);
    }

    private float CoreDistance(Vector3 point) => Vector3.Distance(point, NearestCorePoint(point));

    // Two boxes are apart exactly when their shadows are apart on a face normal or on the cross product of two edges.
    private bool HasSeparatingAxis(in CollisionShape other)
    {
        for (int i = 0; i < 3; i++)
        {
            if (AreApartAlong(Axis(i), other) || AreApartAlong(other.Axis(i), other))
            {
                return true;
            }

            for (int j = 0; j < 3; j++)
            {
                Vector3 across = Vector3.Cross(Axis(i), other.Axis(j));
                if (across.LengthSquared() > 1e-8f && AreApartAlong(across, other))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool AreApartAlong(Vector3 axis, in CollisionShape other) =>
        Math.Abs(Vector3.Dot(other.Center - Center, axis)) > Shadow(axis) + other.Shadow(axis);

    private float Shadow(Vector3 axis) => Vector3.Dot(Vector3.Abs(Rotation.Inverted * axis), HalfSize);

    private Vector3 Axis(int index) => Rotation * Vector3.Zero.WithElement(index, 1);
}
