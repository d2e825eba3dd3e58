namespace Velto.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; Euler angles turn about z, then x, then y.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>The unit rotation; identity for four zeros and for anything that is not finite.</summary>
        public Quaternion Normalized =>
            rotation.Length() is var length and > 1e-15f and < float.PositiveInfinity ? rotation * (1 / length) : Quaternion.Identity;

        /// <summary>The opposite of a unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public bool AllFinite => float.IsFinite(rotation.LengthSquared());

        /// <summary>The Euler angles, each in [0, 360). Looking straight up or down, z is 0.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Quaternion unit = rotation.Normalized;
                (double x, double y, double z, double w) = (unit.X, unit.Y, unit.Z, unit.W);
                double square = (x * x) + (y * y) + (z * z) + (w * w);
                double sinPitch = 2 * ((w * x) - (y * z)) / square;
                if (Math.Abs(sinPitch) > 0.9999999)
                {
                    return new Vector3(sinPitch > 0 ? 90 : 270, WrappedDegrees(2 * Math.Atan2(y, w)), 0);
                }

                double yaw = Math.Atan2(2 * ((x * z) + (w * y)), square - (2 * ((x * x) + (y * y))));
                double roll = Math.Atan2(2 * ((x * y) + (w * z)), square - (2 * ((x * x) + (z * z))));
                return new Vector3(WrappedDegrees(Math.Asin(sinPitch)), WrappedDegrees(yaw), WrappedDegrees(roll));
            }
        }

        /// <summary>Turns a vector. Four zeros leave it as it is.</summary>
        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            Vector3 twice = 2 * Vector3.Cross(axis, vector);
            return vector + (turn.W * twice) + Vector3.Cross(axis, twice);
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; identity for a zero axis.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Direction(axis) is var unit && unit != Vector3.Zero ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.Deg2Rad) : Quaternion.Identity;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>
        /// Points +z along <paramref name="forward"/> with +y towards <paramref name="up"/>. A zero forward gives identity;
        /// a zero or parallel up gives the shortest turn.
        /// </summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = Direction(forward);
            Vector3 x = Vector3.Cross(Direction(up), z).Normalized;
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.UnitZ, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(axes).Normalized;
        }

        /// <summary>The shortest turn that takes one direction to another; identity when one is zero.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 start = Direction(from);
            Vector3 end = Direction(to);
            if (start == Vector3.Zero || end == Vector3.Zero)
            {
                return Quaternion.Identity;
            }

            // Turning by twice the angle to the halfway direction stays exact for nearly opposite directions.
            Vector3 halfway = start + end;
            return halfway.LengthSquared() < 1e-7f
                ? new Quaternion(start.AnyPerpendicular(), 0)
                : new Quaternion(Vector3.Cross(start, halfway), halfway.LengthSquared() / 2).Normalized;
        }

        /// <summary>The angle of the turn between two rotations, 0..180.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            Quaternion turn = from.Inverted * to;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.Rad2Deg;
        }

        /// <summary>Blends at even speed along the short arc, with <paramref name="t"/> clamped. Never NaN.</summary>
        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.SlerpUnclamped(from, to, Maths.Clamp01(t));

        public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t)
        {
            float dot = Quaternion.Dot(from, to);
            if (!(MathF.Abs(dot) < 0.9995f))
            {
                return ShortBlend(from, to, 1 - t, t);
            }

            float arc = MathF.Acos(MathF.Abs(dot));
            return ShortBlend(from, to, MathF.Sin((1 - t) * arc), MathF.Sin(t * arc));
        }

        /// <summary>Blends linearly along the short arc and normalises, with <paramref name="t"/> clamped.</summary>
        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            ShortBlend(from, to, 1 - Maths.Clamp01(t), Maths.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle and > 0 ? Quaternion.SlerpUnclamped(from, to, MathF.Min(1, maxDegrees / angle)) : to;

        /// <summary>The part of the turn that is about an axis; the rest, applied after it, only swings that axis.</summary>
        public Quaternion TwistAbout(Vector3 axis) =>
            new Quaternion(Vector3.Project(new Vector3(rotation.X, rotation.Y, rotation.Z), axis), rotation.W).Normalized;

        /// <summary>The turn as an angle in 0..360 about a unit axis (+x for no turn).</summary>
        public (float Degrees, Vector3 Axis) ToAngleAxis()
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            float degrees = 2 * MathF.Atan2(axis.Length(), rotation.W) * Maths.Rad2Deg;
            return (degrees, Direction(axis) is var unit && unit != Vector3.Zero ? unit : Vector3.UnitX);
        }
    }

    private static Quaternion ShortBlend(Quaternion from, Quaternion to, float fromWeight, float toWeight) =>
        ((from * fromWeight) + (to * (Quaternion.Dot(from, to) < 0 ? -toWeight : toWeight))).Normalized;

    // Cross products of short bones are tiny and still have a direction, so this accepts far shorter vectors than Normalized.
    private static Vector3 Direction(Vector3 vector) =>
        vector.Length() is var length and > 1e-15f and < float.PositiveInfinity ? vector / length : Vector3.Zero;

    // Rounding leaves an unturned axis a hair below zero, which must not read back as 360.
    private static float WrappedDegrees(double radians)
    {
        double degrees = radians * 180 / Math.PI % 360;
        return (float)(degrees < -1e-4 ? degrees + 360 : Math.Max(degrees, 0)) % 360;
    }
}
