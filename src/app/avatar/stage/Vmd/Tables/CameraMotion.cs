namespace Velto.Drive;

/// <summary>The keys of a camera motion, and the camera between them.</summary>
public sealed class CameraMotion
{
    private const float Full = 127;

    /// <summary>Sorted by frame, one key to a frame.</summary>
    public List<KeyValuePair<int, CameraKeyframe>> KeyFrames { get; init; } = [];

    public static CameraPose CameraKeyFrameToCameraPose(CameraKeyframe key) =>
        new(key.Fov, key.FocalLength, key.Position, key.Rotation, key.Orthographic);

    /// <summary>The height, 0 to 1, of the curve with these control points at its parameter t. Their x plays no part.</summary>
    public static float CalculBezierPointByTwo(float t, Vector3 first, Vector3 second) =>
        CalculateBezierPoint(t, Vector3.Zero, first, second, new Vector3(Full, Full, 0)).Y / Full;

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float s = 1 - t;
        return s * s * s * p0 + 3 * s * s * t * p1 + 3 * s * t * t * p2 + t * t * t * p3;
    }

    public CameraPose? GetCameraPose(double seconds) => GetCameraPoseByFrame((float)(seconds * MmdMotion.FramesPerSecond));

    /// <summary>Null only for a motion without keys. Keys on neighbouring frames are a cut, and are not blended.</summary>
    public CameraPose? GetCameraPoseByFrame(float frame)
    {
        if (KeyFrames.Count == 0)
        {
            return null;
        }

        ((int from, CameraKeyframe previous), (int to, CameraKeyframe next)) = KeySearch.Span(KeyFrames, frame);
        long length = (long)to - from;
        return length <= 1 ? CameraKeyFrameToCameraPose(previous) : Blend(previous, next, (frame - from) / length);
    }

    private static CameraPose Blend(CameraKeyframe previous, CameraKeyframe next, float t)
    {
        return new CameraPose(
            float.Lerp(previous.Fov, next.Fov, Eased(5)),
            float.Lerp(previous.FocalLength, next.FocalLength, Eased(4)),
            Vector3.Lerp(previous.Position, next.Position, new Vector3(Eased(0), Eased(1), Eased(2))),
            Vector3.Lerp(previous.Rotation, next.Rotation, Eased(3)),
            previous.Orthographic);

        float Eased(int curve)
        {
            ReadOnlySpan<byte> group = previous.Interpolation.AsSpan(curve * 4, 4);
            return CalculBezierPointByTwo(t, new Vector3(group[0], group[2], 0), new Vector3(group[1], group[3], 0));
        }
    }
}
