namespace Velto.Vision;

/// <summary>Where the device is. A computer does not move: it stands at arm's length before the origin, and looks at it.</summary>
public sealed class ArPoseDriver : Component
{
    public Vector3 Position { get; set; } = new(0, 0, 0.8f);

    public Quaternion Rotation { get; set; } = Quaternion.Euler(0, 180, 0);
}
