namespace Velto.Engine;

/// <summary>The shape of a <see cref="ClothCollider"/>.</summary>
public enum ClothColliderType
{
    Sphere = 1,
    CapsuleX = 2,
    CapsuleY = 3,
    CapsuleZ = 4,

    /// <summary>Endless. Cloth stays on the side that the object's y axis points to.</summary>
    Plane = 5,
    Box = 6,
}
