namespace Velto.Engine;

/// <summary>Marks the colliders on and under its object as moving, and carries the object along its velocity in the fixed step.</summary>
public sealed class RigidBody : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that it loses each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Metres a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the vector's direction.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    internal void Advance(float seconds)
    {
        if (IsKinematic)
        {
            return;
        }

        Velocity = (Velocity + (UseGravity ? Gravity * seconds : Vector3.Zero)) * Maths.Clamp01(1 - Drag * seconds);
        AngularVelocity *= Maths.Clamp01(1 - AngularDrag * seconds);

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
