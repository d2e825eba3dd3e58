namespace Velto.Vrm;

public enum SpringColliderShape
{
    Sphere,
    Capsule,
}

/// <summary>A shape that springs slide around. It takes no part in the engine's physics.</summary>
public sealed class SpringCollider : Component
{
    public SpringColliderShape Shape { get; set; }

    /// <summary>The centre of the sphere, or of one end of the capsule, in the object's own space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The centre of the capsule's other end.</summary>
    public Vector3 Tail { get; set; }

    public float Radius { get; set; }

    internal static float ScaleOf(Transform transform)
    {
        Vector3 scale = Vector3.Abs(transform.WorldScale);
        return Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
    }

    internal PlacedCollider Place()
    {
        Vector3 start = Transform.TransformPoint(Offset);
        Vector3 span = Shape == SpringColliderShape.Capsule ? Transform.TransformPoint(Tail) - start : Vector3.Zero;
        return new PlacedCollider(start, span, Radius * ScaleOf(Transform));
    }
}
