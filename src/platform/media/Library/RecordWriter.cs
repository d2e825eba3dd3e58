/*
 * Builds a record field by field in a growing buffer, in the layout that RecordReader reads. The
 * field methods return the writer, so calls can be chained in the order of the fields, and ToArray
 * ends the chain.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Velto.Media;

/// <summary>Writes the little-endian fields of a record.</summary>
internal sealed class RecordWriter
{
    private readonly ArrayBufferWriter<byte> _bytes = new();

    public RecordWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public RecordWriter Byte(byte value)
    {
        Room(1)[0] = value;
        return this;
    }

    public RecordWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Room(sizeof(int)), value);
        return this;
    }

    public RecordWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Room(sizeof(long)), value);
        return this;
    }

    public RecordWriter Text(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        // The prefix counts UTF-8 bytes, so "é" counts as 2. More than 32767 bytes throws an
        // OverflowException instead of writing a wrong length.
        BinaryPrimitives.WriteInt16LittleEndian(Room(sizeof(short)), checked((short)text.Length));
        _bytes.Write(text);
        return this;
    }

    public byte[] ToArray() => _bytes.WrittenSpan.ToArray();

    private Span<byte> Room(int count)
    {
        // The span may be longer than asked for, but only count bytes join the record. Fill it
        // before asking for more room, as growth moves the buffer.
        Span<byte> room = _bytes.GetSpan(count);
        _bytes.Advance(count);
        return room;
    }
}
