namespace Velto.Engine;

/// <summary>Where in the world a bone should be, and how strongly it is drawn there (0..1).</summary>
[CopiedOnClone]
public sealed class IkGoal
{
    public Vector3 Position { get; set; }

    public float PositionWeight { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public float RotationWeight { get; set; }

    /// <summary>How far the goal would move something that is now at <paramref name="from"/>.</summary>
    internal Vector3 Pull(Vector3 from, float masterWeight) => (Position - from) * Maths.Clamp01(PositionWeight * masterWeight);

    internal Quaternion Turned(Quaternion from, float masterWeight) => Quaternion.SlerpClamped(from, Rotation, RotationWeight * masterWeight);
}
