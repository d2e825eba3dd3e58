namespace Velto.Engine;

/// <summary>A cloth collider as it lies in the world during one frame.</summary>
internal readonly record struct PlacedClothCollider(CollisionShape Shape, bool IsPlane)
{
    /// <summary>The nearest place at which a ball does not reach into the collider.</summary>
    public Vector3 PushOut(Vector3 point, float pointRadius)
    {
        if (IsPlane)
        {
            Vector3 up = Shape.Rotation * Vector3.UnitY;
            return point + up * Math.Max(0, pointRadius - Vector3.Dot(point - Shape.Center, up));
        }

        float reach = Shape.Radius + pointRadius;
        Vector3 nearest = Shape.NearestCorePoint(point);
        float distance = Vector3.Distance(point, nearest);
        return distance < 1e-5f ? LeaveCore(point, reach)
            : distance < reach ? nearest + (point - nearest) * (reach / distance)
            : point;
    }

    // Within the core there is no direction away from it, so the way out leads through the nearest face.
    private Vector3 LeaveCore(Vector3 point, float reach)
    {
        Vector3 local = Shape.Rotation.Inverted * (point - Shape.Center);
        Vector3 depth = Shape.HalfSize - Vector3.Abs(local);
        int axis = depth.X <= Math.Min(depth.Y, depth.Z) ? 0 : depth.Y <= depth.Z ? 1 : 2;
        local[axis] = MathF.CopySign(Shape.HalfSize[axis] + reach, local[axis]);
        return Shape.Center + Shape.Rotation * local;
    }
}
