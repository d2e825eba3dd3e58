namespace Velto.Engine;

/// <summary>A virtual camera that the mouse swings round what it follows, on a surface through three circles.</summary>
public sealed class FreeLookCamera : VirtualCamera
{
    private const float DegreesPerUnit = 3, ElevationPerUnit = 0.02f;

    public Orbit Top { get; set; } = new(2.2f, 2);

    public Orbit Middle { get; set; } = new(0.4f, 3.5f);

    public Orbit Bottom { get; set; } = new(-0.6f, 2.5f);

    /// <summary>Degrees round the followed object; at 0 the camera is on its +z side.</summary>
    public float Heading { get; set; }

    /// <summary>0 on the bottom orbit, 0.5 on the middle one and 1 on the top one.</summary>
    public float Elevation { get; set; } = 0.5f;

    public bool TakesInput { get; set; } = true;

    protected override Vector3 OffsetFromFollowed
    {
        get
        {
            // The parabola through the three orbits.
            float t = Maths.Clamp01(Elevation);
            Vector3 offset = Bottom.Offset * (1 - t) * (1 - 2 * t) + Middle.Offset * 4 * t * (1 - t) + Top.Offset * t * (2 * t - 1);
            return FollowOffset + Quaternion.Euler(0, Heading, 0) * offset;
        }
    }

    protected override void OnFrame()
    {
        if (TakesInput)
        {
            Heading += Input.Axis(InputAxis.MouseX) * DegreesPerUnit;
            Elevation = Maths.Clamp01(Elevation - Input.Axis(InputAxis.MouseY) * ElevationPerUnit);
        }
    }

    /// <summary>A level circle round the followed object, in metres.</summary>
    public readonly record struct Orbit(float Height, float Radius)
    {
        internal Vector3 Offset => new(0, Height, Radius);
    }
}
