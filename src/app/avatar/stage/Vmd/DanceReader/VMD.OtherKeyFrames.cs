/*
 * Parses the morph, light, shadow and inverse-kinematics records of a motion file, each straight
 * from the reader's current position. VMD's section readers call the constructors once per record,
 * and each constructor hands over to Read. Fields must be read in the file's order, since nothing
 * realigns the stream afterwards. If the data ends inside a record, the exception leaves the
 * constructor and that record never reaches its list.
 */
namespace Velto.Drive;

public sealed partial class VMD
{
    /// <summary>The weight of one morph at one frame, 0 to 1.</summary>
    public sealed class FaceKeyFrame()
    {
        public string MorphName = "";
        /// <summary>
        /// Unsigned, unlike Frame in the other records; sorting widens both to long, so large
        /// values do not turn negative.
        /// </summary>
        public uint FrameNumber;
        public float Weight;

        public FaceKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        /// <summary>
        /// Tuple elements are evaluated left to right, which keeps the reads in file order.
        /// </summary>
        public void Read(BinaryReader reader) =>
            (MorphName, FrameNumber, Weight) = (Util.ReadName(reader, NameWidth), reader.ReadUInt32(), reader.ReadSingle());
    }

    /// <summary>The light at one frame.</summary>
    public sealed class LightKeyFrame()
    {
        public int Frame;

        /// <summary>Red, green and blue.</summary>
        public float[] LightColor = new float[3];

        public Vector3 Position;

        public LightKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        public void Read(BinaryReader reader)
        {
            Frame = reader.ReadInt32();
            LightColor = [reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()];
            Position = Util.ReadVector3(reader);
        }
    }

    /// <summary>The shadow settings at one frame.</summary>
    public sealed class SelfShadowKeyFrame()
    {
        public int Frame;
        public byte Type;
        public float Distance;

        public SelfShadowKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        public void Read(BinaryReader reader) => (Frame, Type, Distance) = (reader.ReadInt32(), reader.ReadByte(), reader.ReadSingle());
    }

    /// <summary>Which inverse-kinematics bones are switched on from one frame on.</summary>
    public sealed class IKKeyFrame()
    {
        public int Frame;
        public bool Display;
        public List<VMDIKEnable> IKEnable = [];

        public IKKeyFrame(BinaryReader reader)
            : this() => Read(reader);

        public void Read(BinaryReader reader)
        {
            (Frame, Display) = (reader.ReadInt32(), reader.ReadBoolean());
            // A count of zero or less adds no entries. Entries are appended, so a second Read on
            // one object keeps the earlier ones.
            ReadList(reader, IKEnable, from => new VMDIKEnable(Util.ReadName(from, LongNameWidth), from.ReadBoolean()));
        }

        public sealed record VMDIKEnable(string IKName, bool Enable);
    }
}
