namespace Velto.Drive;

/// <summary>Range mapping and angle conversion for the solvers.</summary>
public static class MathVeltoUtils
{
    /// <summary>Maps a value, clamped to one range, linearly onto another. NaN gives <paramref name="fromMin"/>.</summary>
    public static float Remap(float from, float fromMin, float fromMax, float toMin, float toMax)
    {
        if (float.IsNaN(from))
        {
            return fromMin;
        }

        float clamped = MathF.Max(MathF.Min(from, fromMax), fromMin);
        return (toMax - toMin) * (clamped - fromMin) / (fromMax - fromMin) + toMin;
    }

    /// <summary>The Euler angles of a rotation, in radians.</summary>
    public static Vector3 QuaternionToEuler(Quaternion q) => new(
        MathF.Asin(-2 * (q.Y * q.Z - q.W * q.X)),
        MathF.Atan2(2 * (q.X * q.Z + q.W * q.Y), q.W * q.W - q.X * q.X - q.Y * q.Y + q.Z * q.Z),
        MathF.Atan2(2 * (q.X * q.Y + q.W * q.Z), q.W * q.W - q.X * q.X + q.Y * q.Y - q.Z * q.Z));
}
