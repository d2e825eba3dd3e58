namespace Velto.Engine;

/// <summary>Where a ray meets a collider's surface.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    private const float Touching = 1e-4f;

    /// <summary>The nearest hit among the running colliders on the mask's layers. A ray that starts inside one passes out of it.</summary>
    public static RayHit? Cast(Ray ray, float maxDistance, int layerMask) => World.Current.Components<Collider>()
        .Where(collider => collider.IsRunning && (layerMask & Layers.Mask(collider.Owner.Layer)) != 0)
        .Select(collider => Approach(collider, ray, maxDistance))
        .Where(hit => hit is not null)
        .MinBy(hit => hit!.Value.Distance);

    // A convex shape lies wholly behind the plane that touches it at its nearest point, so the ray can safely go as far as that plane.
    private static RayHit? Approach(Collider collider, Ray ray, float maxDistance)
    {
        CollisionShape shape = collider.Shape;
        float distance = 0;
        for (int step = 0; step < 32 && distance <= maxDistance; step++)
        {
            Vector3 away = ray.PointAt(distance) - shape.NearestCorePoint(ray.PointAt(distance));
            float gap = away.Length() - shape.Radius;
            float closing = -Vector3.Dot(away.Normalized, ray.Direction);
            if (gap <= 0 || closing <= 0)
            {
                return null;
            }

            // Stopping just short keeps the point outside, where it has a normal.
            if (gap <= 2 * Touching)
            {
                return new RayHit(collider, ray.PointAt(distance + (gap / closing)), away.Normalized, distance + (gap / closing));
            }

            distance += (gap - Touching) / closing;
        }

        return null;
    }
}
