namespace Velto.Engine;

/// <summary>A collider as it lies at the start of a step's search for contacts.</summary>
internal readonly record struct PlacedCollider(Collider Collider, RigidBody? Body, CollisionShape Shape)
{
    /// <summary>The body if contacts push it, which they do only to balls.</summary>
    public RigidBody? Pushed =>
        Body is { IsKinematic: false, IsRunning: true } && Shape.HalfSize == Vector3.Zero && Shape.Radius > 0 ? Body : null;
}
