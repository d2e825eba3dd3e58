namespace Velto.Engine;

/// <summary>A ball. Under an uneven scale it takes the largest factor.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override CollisionShape Shape => InWorld(Vector3.Zero, Radius * CollisionShape.Largest(WorldScale));
}
