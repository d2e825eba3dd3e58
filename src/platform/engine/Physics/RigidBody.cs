namespace Velto.Engine;

/// <summary>Marks the colliders on and under its object as moving, and carries the object along its velocity in the fixed step.</summary>
public sealed class RigidBody : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>A solid ball's moment of inertia, over its mass and its radius squared.</summary>
    internal const float BallInertia = 0.4f;

    /// <summary>Radians a second. Anything faster would be a blur between two frames.</summary>
    private const float FastestSpin = 7;

    private Vector3 _acceleration;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that it loses each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The share of its speed that it keeps when it bounces.</summary>
    public float Bounciness { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Metres a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the vector's direction.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Acts throughout the next fixed step, whatever the mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => _acceleration += acceleration;

    /// <summary>Sets it spinning, as a solid ball the size of its collider.</summary>
    public void AddTorqueImpulse(Vector3 impulse)
    {
        float radius = Owner.GetInChildren<Collider>()?.Shape is { } shape ? shape.HalfSize.Length() + shape.Radius : 1;
        AngularVelocity += impulse / Math.Max(BallInertia * Mass * radius * radius, 1e-9f);
    }

    internal void Advance(float seconds)
    {
        Vector3 acceleration = _acceleration + (UseGravity ? Gravity : Vector3.Zero);
        _acceleration = Vector3.Zero;
        if (IsKinematic)
        {
            return;
        }

        Velocity = (Velocity + acceleration * seconds) * Maths.Clamp01(1 - Drag * seconds);
        AngularVelocity *= Math.Min(1, FastestSpin / AngularVelocity.Length()) * Maths.Clamp01(1 - AngularDrag * seconds);

        // A body at rest is left untouched: going through world space would let a bone that carries one drift.
        if (Velocity != Vector3.Zero)
        {
            Transform.Position += Velocity * seconds;
        }

        if (AngularVelocity != Vector3.Zero)
        {
            float degrees = AngularVelocity.Length() * seconds * Maths.Rad2Deg;
            Transform.Rotation = Quaternion.AngleAxis(degrees, AngularVelocity) * Transform.Rotation;
        }
    }

    protected override void OnCreate() => PhysicsWorld.Start();
}
