namespace Velto.Engine;

/// <summary>One bone of a rig at rest.</summary>
/// <param name="Name">The name of the bone's scene object.</param>
/// <param name="Parent">The nearest humanoid bone above it; null when there is none.</param>
/// <param name="Position">In the space of the rig's root object.</param>
/// <param name="Rotation">In the space of the rig's root object.</param>
public sealed record RigBone(HumanoidBone Bone, string Name, HumanoidBone? Parent, Vector3 Position, Quaternion Rotation)
{
    /// <summary>In the space of the object that the bone hangs from.</summary>
    public Vector3 LocalPosition { get; init; }

    /// <summary>In the space of the object that the bone hangs from.</summary>
    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;
}
