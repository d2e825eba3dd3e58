namespace Velto.Drive;

/// <summary>Sits on an arm bone of the hidden skeleton and tells whether the segment touches the head or the upper chest.</summary>
public abstract class ArmCollider : Component, ITriggerListener
{
    /// <summary>As of the last physics step.</summary>
    public bool IsCollision { get; set; }

    public void OnTriggerEnter(Collider other) => IsCollision |= StopsArms(other);

    public void OnTriggerStay(Collider other) => IsCollision |= StopsArms(other);

    public void OnTriggerExit(Collider other) => IsCollision &= !StopsArms(other);

    private static bool StopsArms(Collider other) => other.Owner.Layer is Layers.Head or Layers.UpperChest;
}

public sealed class ColliderLeftUpperArm : ArmCollider;

public sealed class ColliderLeftLowerArm : ArmCollider;

public sealed class ColliderLeftHand : ArmCollider;

public sealed class ColliderRightUpperArm : ArmCollider;

public sealed class ColliderRightLowerArm : ArmCollider;

public sealed class ColliderRightHand : ArmCollider;
