/*
 * Reads one bone record of a dance file and eases along its curves. The name, frame, position and
 * rotation come first, then four rows of curve bytes, which are written through the list of curves
 * into the named arrays. The easing later picks a curve from that same list by its enum value.
 */
namespace Velto.Drive;

public sealed partial class VMD
{
    /// <summary>Where one bone is at one frame.</summary>
    public sealed class BoneKeyFrame()
    {
        /// <summary>
        /// Compared with squared lengths, so the limit on the length itself is 0.00001.
        /// </summary>
        private const float SquaredZero = 1e-10f;

        public string Name = "";
        public int FrameNumber;
        public Vector3 Position;
        public Quaternion Rotation;
        public Interpolation BoneInterpolation = new();

        public BoneKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        /// <summary>A position of zero means that the key says nothing about the position.</summary>
        public bool HasPosition => Position.LengthSquared() >= SquaredZero;

        /// <summary>
        /// The identity rotation has a squared length of 1 and therefore counts as a rotation.
        /// </summary>
        public bool HasRotation => Rotation.LengthSquared() >= SquaredZero;

        public void Read(BinaryReader reader)
        {
            Name = Util.ReadName(reader, NameWidth);
            FrameNumber = reader.ReadInt32();
            Position = Util.ReadVector3(reader);
            Rotation = Util.ReadQuaternion(reader);
            Span<byte> row = stackalloc byte[16];
            foreach (BezierCurvePoint[] curve in BoneInterpolation.BezierCurves)
            {
                // The whole row is consumed to stay in step with the stream, though only bytes 0,
                // 4, 8 and 12 are kept.
                reader.ReadExactly(row);
                (curve[0], curve[1]) = (new(row[0], row[4]), new(row[8], row[12]));
            }
        }

        /// <summary>The curves along which a bone eases into a key.</summary>
        public sealed class Interpolation
        {
            public readonly BezierCurvePoint[] X = new BezierCurvePoint[2], Y = new BezierCurvePoint[2], Z = new BezierCurvePoint[2];
            public readonly BezierCurvePoint[] Rotation = new BezierCurvePoint[2];

            public Interpolation() => BezierCurves = [X, Y, Z, Rotation];

            /// <summary>
            /// The values are indexes into the list of curves, so both must keep the same order.
            /// </summary>
            public enum BezierCurveNames
            {
                X,
                Y,
                Z,
                Rotation,
            }

            public BezierCurvePoint[][] BezierCurves { get; }

            public float GetInterpolationValue(BezierCurveNames curve, int currentFrame, int beginFrame, int endFrame) =>
                BezierCurvePoint.Ease(BezierCurves[(int)curve], currentFrame, beginFrame, endFrame);
        }
    }
}
