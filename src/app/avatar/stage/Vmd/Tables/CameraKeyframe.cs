namespace Velto.Drive;

/// <summary>One key of a <see cref="CameraMotion"/>, in the file's axes and units.</summary>
public sealed class CameraKeyframe
{
    /// <summary>Degrees.</summary>
    public float Fov;

    /// <summary>The distance from the target point; negative when the camera stands in front of the dancer.</summary>
    public float FocalLength;

    /// <summary>The target point.</summary>
    public Vector3 Position;

    /// <summary>Radians.</summary>
    public Vector3 Rotation;

    /// <summary>x1, x2, y1, y2 of the curves for x, y, z, rotation, distance and view angle.</summary>
    public byte[] Interpolation = new byte[24];

    public bool Orthographic;
}

/// <summary>The camera at one moment, in the terms of a <see cref="CameraKeyframe"/>.</summary>
public sealed record CameraPose(float Fov, float FocalLength, Vector3 Position, Vector3 Rotation, bool Orthographic);
