using System.Text;

namespace XJ.RTC;

/// <summary>
/// The byte encoding of everything exchanged with the media library: little-endian fields in a fixed order, without names or tags.
/// Reading past the end throws <see cref="EndOfStreamException"/>.
/// </summary>
public partial class Marshallable : IProtoPacket
{
    public const string TAG = "Marshallable";

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private MemoryStream? mStream;
    private BinaryWriter? mWriter;
    private BinaryReader? mReader;

    public Marshallable() => Attach(new MemoryStream());

    public Marshallable(int buffSize) => Attach(new MemoryStream(buffSize));

    public Marshallable(bool bAllocBuff)
    {
        if (bAllocBuff)
        {
            Attach(new MemoryStream(ProtoConst.PROTO_PACKET_SIZE));
        }
    }

    private MemoryStream Stream => mStream ?? throw NoBuffer();

    private BinaryWriter Writer => mWriter ?? throw NoBuffer();

    private BinaryReader Reader => mReader ?? throw NoBuffer();

    public virtual byte[] marshall() => Stream.ToArray();

    public virtual void unmarshall(byte[] bytes) => Attach(new MemoryStream(bytes));

    public virtual void marshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader) =>
        (mStream, mWriter, mReader) = (stream, writer, reader);

    public virtual void unmarshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader) =>
        (mStream, mWriter, mReader) = (stream, writer, reader);

    public void pushBool(bool value) => pushByte(value ? (byte)1 : (byte)0);

    public void pushByte(byte value) => Room(sizeof(byte)).Write(value);

    public void pushShort(short value) => Room(sizeof(short)).Write(value);

    /// <summary>Writes the low 32 bits.</summary>
    public void pushInt(long value) => Room(sizeof(int)).Write(unchecked((int)value));

    public void pushInt64(long value) => Room(sizeof(long)).Write(value);

    /// <summary>A block that its 16-bit length cannot describe is refused, since every later field would be misread.</summary>
    public void pushBytes(byte[]? bytes)
    {
        bytes ??= [];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes.Length, short.MaxValue);
        Room(sizeof(short) + bytes.Length).Write((short)bytes.Length);
        Writer.Write(bytes);
    }

    public void pushBytes32(byte[]? bytes)
    {
        bytes ??= [];
        Room(sizeof(int) + bytes.Length).Write(bytes.Length);
        Writer.Write(bytes);
    }

    public void pushString16(string? text) => pushBytes(Encoding.UTF8.GetBytes(text ?? ""));

    public void pushString32(string? text) => pushBytes32(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>An absent record writes nothing at all.</summary>
    public void pushMarshallable(Marshallable? record) => record?.marshall(Stream, Writer, Reader);

    public bool popBool() => popByte() == 1;

    public byte popByte() => Reader.ReadByte();

    public short popShort() => Reader.ReadInt16();

    public int popInt() => Reader.ReadInt32();

    public long popInt64() => Reader.ReadInt64();

    public byte[]? popBytes() => PopBlock(popShort());

    public byte[]? popBytes32() => PopBlock(AtMostLeft(popInt()));

    /// <summary>Always UTF-8, whatever character set is named.</summary>
    public string popString16(string? charsetName = null) => Decode(popBytes());

    public string popString32() => Decode(popBytes32());

    /// <summary>The unread bytes, at the start of a block as long as the whole buffer.</summary>
    public byte[] popAll() => PopBlock((int)Stream.Length)!;

    public T popMarshallable<T>() where T : Marshallable, new() => (T)ReadNested(new T());

    public void check_capactiy(int size)
    {
        long shortfall = size + Stream.Position - Stream.Capacity;
        if (shortfall > 0 && Stream.Capacity > 0)
        {
            increase_capacity((int)shortfall);
        }
    }

    /// <summary>Grows the buffer in place, because a nested record shares it with its parent.</summary>
    public void increase_capacity(int minIncrement) => Stream.Capacity += Math.Max(Stream.Capacity, minIncrement);

    protected void Attach(MemoryStream stream) =>
        (mStream, mWriter, mReader) = (stream, new BinaryWriter(stream), new BinaryReader(stream));

    private static InvalidOperationException NoBuffer() => new("The record has no buffer: write it with HPmarshall.");

    private static string Decode(byte[]? bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes ?? []);
        }
        catch (DecoderFallbackException)
        {
            return "";
        }
    }

    private BinaryWriter Room(int size)
    {
        check_capactiy(size);
        return Writer;
    }

    private Marshallable ReadNested(Marshallable record)
    {
        record.unmarshall(Stream, Writer, Reader);
        return record;
    }

    /// <summary>A 32-bit length can claim any amount of memory, so it is believed only as far as the bytes go.</summary>
    private int AtMostLeft(int length) => length > Stream.Length - Stream.Position
        ? throw new EndOfStreamException($"A block of {length} bytes runs past the end of the record.")
        : length;

    /// <summary>A block that is longer than the bytes left ends in zeros.</summary>
    private byte[]? PopBlock(int length)
    {
        if (length < 0)
        {
            return null;
        }

        byte[] block = new byte[length];
        Stream.ReadAtLeast(block, length, throwOnEndOfStream: false);
        return block;
    }
}
