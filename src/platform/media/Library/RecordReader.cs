/*
 * Walks through a record from front to back, each read taking its bytes off the unread rest. All
 * reads go through Take, which checks the length. Pass the reader by reference: a copy keeps its
 * own position, and the caller would read the same fields again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velto.Media;

/// <summary>Reads the little-endian fields of a record. A short record or a text that is not UTF-8 is a format error.</summary>
internal ref struct RecordReader(ReadOnlySpan<byte> bytes)
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private ReadOnlySpan<byte> _rest = bytes;

    /// <summary>
    /// Only 1 counts as true; 2 reads as false.
    /// </summary>
    public bool Bool() => Take(1)[0] == 1;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public string Text()
    {
        // The length counts bytes, not characters: 02 00 68 69 reads as "hi". It is signed, so FF
        // FF is -1, which Take refuses.
        ReadOnlySpan<byte> text = Take(BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short))));
        try
        {
            return StrictUtf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException("A text in the record is not UTF-8.");
        }
    }

    public void Skip(int count) => Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > _rest.Length)
        {
            throw new FormatException("The record ends too early.");
        }

        ReadOnlySpan<byte> taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
