namespace Velto.Engine;

/// <summary>A component that hears of the overlaps of the colliders on its object, in the fixed step.</summary>
/// <remarks>Two colliders meet when at least one is a trigger and at least one moves with a <see cref="RigidBody"/>.</remarks>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>In every later step while the overlap lasts.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>Also when the other collider was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other);
}
