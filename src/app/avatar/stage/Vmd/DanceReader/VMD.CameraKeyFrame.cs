/*
 * Reads one camera record of a dance file and eases along its six curves. Fields are taken in
 * stored order, 61 bytes in all, and the curve bytes are written through the list of curves into
 * the named arrays, from which the easing picks by enum value.
 */
namespace Velto.Drive;

public sealed partial class VMD
{
    /// <summary>Where the camera is at one frame.</summary>
    public sealed class CameraKeyFrame()
    {
        public int Frame;
        public float Distance;
        public Vector3 Position;

        /// <summary>Radians, as stored.</summary>
        public Vector3 Rotation;

        public Interpolation CameraInterpolation = new();

        /// <summary>The view angle in degrees.</summary>
        public float Angle;

        /// <summary>The file's projection flag, which is set for an orthographic view.</summary>
        public bool Perspective;

        public CameraKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        public void Read(BinaryReader reader)
        {
            Frame = reader.ReadInt32();
            Distance = reader.ReadSingle();
            Position = Util.ReadVector3(reader);
            // Read directly, because the shared vector reader would negate x and z.
            Rotation = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            Span<byte> group = stackalloc byte[4];
            foreach (BezierCurvePoint[] curve in CameraInterpolation.BezierCurves)
            {
                // Both x values come before both y values, unlike in a bone's row: 20, 107, 30, 90
                // gives the points (20, 30) and (107, 90).
                reader.ReadExactly(group);
                (curve[0], curve[1]) = (new(group[0], group[2]), new(group[1], group[3]));
            }

            Angle = reader.ReadUInt32();
            Perspective = reader.ReadBoolean();
        }

        /// <summary>The six easing curves of a camera key.</summary>
        public sealed class Interpolation
        {
            public readonly BezierCurvePoint[] X = new BezierCurvePoint[2], Y = new BezierCurvePoint[2], Z = new BezierCurvePoint[2];
            public readonly BezierCurvePoint[] Rotation = new BezierCurvePoint[2];
            public readonly BezierCurvePoint[] Distance = new BezierCurvePoint[2], Angle = new BezierCurvePoint[2];

            /// <summary>
            /// The list holds the same arrays as the fields, in the order in which the file stores
            /// the curves. Until a record is read, the points are (0, 0), which makes x and y equal
            /// and the easing linear.
            /// </summary>
            public Interpolation() => BezierCurves = [X, Y, Z, Rotation, Distance, Angle];

            public enum BezierCurveNames
            {
                X,
                Y,
                Z,
                Rotation,
                Distance,
                Angle,
            }

            public BezierCurvePoint[][] BezierCurves { get; }

            /// <summary>
            /// The two end frames must differ, since the progress is divided by their distance.
            /// </summary>
            public float GetInterpolationValue(BezierCurveNames curve, int currentFrame, int beginFrame, int endFrame) =>
                BezierCurvePoint.Ease(BezierCurves[(int)curve], currentFrame, beginFrame, endFrame);
        }
    }
}
