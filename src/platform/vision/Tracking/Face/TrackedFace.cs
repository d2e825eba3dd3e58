namespace Velto.Vision;

/// <summary>A face in a picture: its mesh in pixels, how the head is turned, and its expression.</summary>
public sealed class TrackedFace
{
    public const int ScoreCount = 52;

    /// <summary>
    /// The temples and a pair on the jaw, picture left first. They lie in one upright plane and no expression moves them.
    /// </summary>
    private static readonly Vector3[] HeadCorners = [new(-7.5f, -3, 4), new(7.5f, -3, 4), new(-6, 6, 4), new(6, 6, 4)];

    internal TrackedFace(Vector3[] mesh, HeadPose pose, float[] scores, Crop seen)
    {
        Seen = seen;
        Mesh = mesh;
        Pose = pose;
        Scores = scores;
    }

    public Vector3[] Mesh { get; }

    /// <summary>From 0 to 1, by <see cref="FaceScore"/>.</summary>
    public float[] Scores { get; }

    public Vector3 Centre => Pose.Centre;

    /// <summary>From temple to temple, in pixels.</summary>
    public float Width => Vector3.Distance(HeadCorners[0], HeadCorners[1]) * Pose.PixelsPerCentimetre;

    public Vector3[] HeadPoints => Array.ConvertAll(HeadCorners, Pose.ToPicture);

    /// <summary>In radians; negative with the nose to the picture's right.</summary>
    public float Yaw => MathF.Atan2(-Nose.X, -Nose.Z);

    /// <summary>In radians; negative with the head lowered.</summary>
    public float Pitch => MathF.Asin(Math.Clamp(-Nose.Y, -1, 1));

    /// <summary>In radians; negative with the head tilted to the picture's left.</summary>
    public float Roll => MathF.Atan2(Axis(Vector3.UnitX).Y, Axis(Vector3.UnitY).Y);

    internal HeadPose Pose { get; }

    /// <summary>The part of the picture in which the mesh was read.</summary>
    internal Crop Seen { get; }

    private Vector3 Nose => Axis(-Vector3.UnitZ);

    private Vector3 Axis(Vector3 direction) => Vector3.Transform(direction, Pose.Rotation);
}
