namespace Velto.Engine;

/// <summary>A volume that moves, turns and scales with its object.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports what overlaps it to <see cref="ITriggerListener"/>s and holds nothing back.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body that moves this collider: the nearest one on its object or above.</summary>
    public RigidBody? Body => Owner.GetInParent<RigidBody>();

    /// <summary>The volume as it lies in the world now.</summary>
    public abstract CollisionShape Shape { get; }

    protected Vector3 WorldScale => Vector3.Abs(Transform.WorldScale);

    protected override void OnCreate() => PhysicsWorld.Start();

    protected CollisionShape InWorld(Vector3 halfSize, float radius) =>
        new(Transform.TransformPoint(Center), Transform.Rotation, halfSize, radius);
}
