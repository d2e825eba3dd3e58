namespace Velto.Engine;

/// <summary>A component that hears when the solid colliders on its object meet others, in the fixed step.</summary>
/// <remarks>Two solid colliders meet when at least one is a ball on a <see cref="RigidBody"/> that is not kinematic.</remarks>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);

    /// <summary>Also when the other collider was switched off or destroyed.</summary>
    void OnCollisionExit(Collider other);
}
