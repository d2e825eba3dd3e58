namespace Velto.Engine;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A rod with round ends along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. Twice the radius or less makes a ball.</summary>
    public float Height { get; set; } = 1;

    public CapsuleAxis Axis { get; set; } = CapsuleAxis.Y;

    public override CollisionShape Shape
    {
        get
        {
            Vector3 along = Vector3.Zero.WithElement((int)Axis, 1);
            Vector3 scale = WorldScale;
            float radius = Radius * CollisionShape.Largest(scale * (Vector3.One - along));
            return InWorld(along * Math.Max(0, Height * scale[(int)Axis] / 2 - radius), radius);
        }
    }
}
