namespace Velto.Engine;

/// <summary>
/// A shot that the main camera can cut to. Of the active ones the highest priority is shown; while none is active, the main camera is
/// left alone. Without targets it stays where its object is put.
/// </summary>
public class VirtualCamera : Component, ILens
{
    /// <summary>Under a <see cref="ClearShot"/>, the clear shot's priority counts first.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>When off, it only aims its object, and gives its lens to a camera on that object.</summary>
    public bool TakesMainView { get; set; } = true;

    public float FieldOfView { get; set; } = 40;

    public bool Orthographic { get; set; }

    public Transform? Follow { get; set; }

    /// <summary>Metres from the followed object, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Metres from the object looked at, along the world's axes.</summary>
    public Vector3 LookAtOffset { get; set; }

    protected virtual Vector3 OffsetFromFollowed => FollowOffset;

    internal void Aim()
    {
        if (Follow is { IsAlive: true } followed)
        {
            Transform.Position = followed.Position + OffsetFromFollowed;
        }

        if (LookAt is { IsAlive: true } subject)
        {
            Transform.LookAt(subject.Position + LookAtOffset);
        }
    }

    internal void ShowOn(Camera? camera)
    {
        if (camera is not null)
        {
            camera.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            (camera.FieldOfView, camera.Orthographic) = (FieldOfView, Orthographic);
        }
    }

    protected override void OnCreate() => VisionMixer.Start();
}
