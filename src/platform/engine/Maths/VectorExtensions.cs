namespace Velto.Engine;

/// <summary>What the standard vectors lack. Space is left-handed with y up; angles are degrees.</summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The angle between two directions, 0..180; 0 when one of them is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            return lengths < 1e-15f ? 0 : MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * Maths.Rad2Deg;
        }

        /// <summary>The angle between two directions, negative when their cross product points against the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Vector3.Angle(from, to) : Vector3.Angle(from, to);

        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.LengthSquared() is var square and > 0 ? onto * (Vector3.Dot(value, onto) / square) : Vector3.Zero;

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + ((to - from) * Maths.Clamp01(t));

        /// <summary>Turns the direction along the arc and blends the length, with <paramref name="t"/> clamped.</summary>
        public static Vector3 SlerpClamped(Vector3 from, Vector3 to, float t)
        {
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
            {
                return Vector3.LerpClamped(from, to, t);
            }

            Quaternion turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) is var distance && distance > maxStep && distance > 0 ? from + ((to - from) * (maxStep / distance)) : to;

        public static Vector3 ClampLength(Vector3 value, float maxLength) => Vector3.MoveTowards(Vector3.Zero, value, maxLength);

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(vector.Normalized, MathF.Abs(vector.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized;
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(new Vector3(from, 0), new Vector3(to, 0));

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => from + ((to - from) * Maths.Clamp01(t));
    }
}
