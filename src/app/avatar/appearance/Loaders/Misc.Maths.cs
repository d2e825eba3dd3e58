namespace Velto.Drive;

public static partial class Misc
{
    /// <summary>One frame of easing towards the target, with a time of its own for each axis.</summary>
    public static Vector3 PerAxisSmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTimeX, float smoothTimeY, float smoothTimeZ) => new(
        Maths.SmoothDamp(current.X, target.X, ref currentVelocity.X, smoothTimeX, Time.Delta),
        Maths.SmoothDamp(current.Y, target.Y, ref currentVelocity.Y, smoothTimeY, Time.Delta),
        Maths.SmoothDamp(current.Z, target.Z, ref currentVelocity.Z, smoothTimeZ, Time.Delta));

    /// <summary>One frame of easing towards the target by the short way round.</summary>
    public static Quaternion SmoothDamp(Quaternion rot, Quaternion target, ref Quaternion deriv, float time)
    {
        if (Time.Delta < float.Epsilon)
        {
            return rot;
        }

        target = Quaternion.Dot(rot, target) > 0 ? target : -target;
        var eased = new Vector4(
            Maths.SmoothDamp(rot.X, target.X, ref deriv.X, time, Time.Delta),
            Maths.SmoothDamp(rot.Y, target.Y, ref deriv.Y, time, Time.Delta),
            Maths.SmoothDamp(rot.Z, target.Z, ref deriv.Z, time, Time.Delta),
            Maths.SmoothDamp(rot.W, target.W, ref deriv.W, time, Time.Delta));
        Quaternion result = (eased.Length() > 1e-5f ? Vector4.Normalize(eased) : Vector4.Zero).AsQuaternion();

        // Speed along the result itself would only change its length.
        deriv -= result * Quaternion.Dot(deriv, result);
        return result;
    }

    /// <summary>Zero for points on one line.</summary>
    public static Vector3 TriangleNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized;
}
