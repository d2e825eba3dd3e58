/*
 * Appends each field as a tag, which is the field number shifted left by 3 with the encoding in
 * the low bits, and then the value. Calls can be chained, as Add returns the same message. A
 * nested message is copied as it stands, so it must be finished before it is added.
 */
using System.Buffers;
using System.Text;

namespace Velto.Vision;

/// <summary>Writes one Protocol Buffers message, field by field.</summary>
internal sealed class ProtoMessage
{
    private readonly ArrayBufferWriter<byte> _bytes = new();

    public ProtoMessage Add(int field, long value)
    {
        WriteNumber(field << 3);
        WriteNumber(value);
        return this;
    }

    public ProtoMessage Add(int field, float value)
    {
        WriteNumber(field << 3 | 5);
        _bytes.Write(BitConverter.GetBytes(value));
        return this;
    }

    public ProtoMessage Add(int field, ReadOnlySpan<byte> value)
    {
        WriteNumber(field << 3 | 2);
        WriteNumber(value.Length);
        _bytes.Write(value);
        return this;
    }

    public ProtoMessage Add(int field, string value) => Add(field, Encoding.UTF8.GetBytes(value));

    public ProtoMessage Add(int field, ProtoMessage value) => Add(field, value._bytes.WrittenSpan);

    public ProtoMessage AddEach(int field, IEnumerable<int> values) =>
        values.Aggregate(this, (message, value) => message.Add(field, value));

    public byte[] ToArray() => _bytes.WrittenSpan.ToArray();

    /// <summary>
    /// Each byte takes seven bits, lowest first, with the top bit set on all but the last: 300
    /// becomes 0xAC 0x02. A negative number takes ten bytes.
    /// </summary>
    private void WriteNumber(long value)
    {
        ulong rest = (ulong)value;
        for (; rest >= 0x80; rest >>= 7)
        {
            _bytes.Write([(byte)(rest | 0x80)]);
        }

        _bytes.Write([(byte)rest]);
    }
}
