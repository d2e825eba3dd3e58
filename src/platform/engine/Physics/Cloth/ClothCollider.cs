namespace Velto.Engine;

/// <summary>A shape that a <see cref="Cloth"/> cannot enter. It takes no part in the rest of the physics.</summary>
public sealed class ClothCollider : Component
{
    public ClothColliderType Type { get; set; } = ClothColliderType.Sphere;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Of a box, its three edges. Otherwise x is the radius, and z the distance between the centres of a capsule's ends.</summary>
    public Vector3 Size { get; set; }

    internal PlacedClothCollider Place()
    {
        Vector3 scale = Vector3.Abs(Transform.WorldScale);
        Vector3 size = Vector3.Abs(Size);
        Vector3 core = Type switch
        {
            ClothColliderType.CapsuleX => Vector3.UnitX * size.Z,
            ClothColliderType.CapsuleY => Vector3.UnitY * size.Z,
            ClothColliderType.CapsuleZ => Vector3.UnitZ * size.Z,
            ClothColliderType.Box => size,
            _ => Vector3.Zero,
        };
        float radius = Type is ClothColliderType.Box or ClothColliderType.Plane ? 0 : size.X * CollisionShape.Largest(scale);
        return new(new(Transform.TransformPoint(Center), Transform.Rotation, core * scale / 2, radius), Type == ClothColliderType.Plane);
    }
}
