namespace Velto.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override CollisionShape Shape => InWorld(Vector3.Abs(Size) * WorldScale / 2, 0);
}
