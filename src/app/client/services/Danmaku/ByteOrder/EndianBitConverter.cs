/*
 * Converts numbers to and from byte arrays in a byte order that the subclass picks through
 * IsLittleEndian. The writing overloads end in Encode and the reading methods in Decode, each
 * working on a long and a width in bytes. Both ask ShiftAt where a byte belongs, so the two
 * directions cannot disagree about the order. Unsigned, char and floating-point values are first
 * recast as the signed integer with the same bits. The converters hold no changing state, so the
 * shared BigEndian instance can serve several callers at once.
 */
namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;

/// <summary>Turns numbers into bytes and back in one fixed byte order, whatever the machine's is.</summary>
public abstract class EndianBitConverter
{
    public static EndianBitConverter BigEndian { get; } = new BigEndianBitConverter();

    public abstract bool IsLittleEndian { get; }

    public byte[] GetBytes(short value) => Encode(value, sizeof(short));

    public byte[] GetBytes(int value) => Encode(value, sizeof(int));

    public byte[] GetBytes(long value) => Encode(value, sizeof(long));

    public byte[] GetBytes(bool value) => Encode(value ? 1 : 0, sizeof(bool));

    public byte[] GetBytes(char value) => GetBytes((short)value);

    public byte[] GetBytes(ushort value) => GetBytes((short)value);

    public byte[] GetBytes(uint value) => GetBytes((int)value);

    public byte[] GetBytes(ulong value) => GetBytes((long)value);

    public byte[] GetBytes(float value) => GetBytes(new SingleConverter(value).GetIntValue());

    public byte[] GetBytes(double value) => GetBytes(System.BitConverter.DoubleToInt64Bits(value));

    public short ToInt16(byte[] value, int startIndex) => (short)Decode(value, startIndex, sizeof(short));

    public int ToInt32(byte[] value, int startIndex) => (int)Decode(value, startIndex, sizeof(int));

    public long ToInt64(byte[] value, int startIndex) => Decode(value, startIndex, sizeof(long));

    public bool ToBoolean(byte[] value, int startIndex) => Decode(value, startIndex, sizeof(bool)) != 0;

    public char ToChar(byte[] value, int startIndex) => (char)ToInt16(value, startIndex);

    public ushort ToUInt16(byte[] value, int startIndex) => (ushort)ToInt16(value, startIndex);

    public uint ToUInt32(byte[] value, int startIndex) => (uint)ToInt32(value, startIndex);

    public ulong ToUInt64(byte[] value, int startIndex) => (ulong)ToInt64(value, startIndex);

    public float ToSingle(byte[] value, int startIndex) => new SingleConverter(ToInt32(value, startIndex)).GetFloatValue();

    public double ToDouble(byte[] value, int startIndex) => System.BitConverter.Int64BitsToDouble(ToInt64(value, startIndex));

    /// <summary>
    /// The cast to byte keeps the low eight bits of the shifted value. Big-endian 0x0102 with width
    /// 2 shifts by 8, then 0, and gives 01 02.
    /// </summary>
    private byte[] Encode(long value, int width) => [.. Enumerable.Range(0, width).Select(place => (byte)(value >> ShiftAt(place, width)))];

    private long Decode(byte[] value, int startIndex, int width)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Subtracting the width, rather than adding it to startIndex, cannot overflow; an array
        // shorter than the width makes the limit negative, so every index is refused.
        if (startIndex < 0 || startIndex > value.Length - width)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"{value.Length} bytes do not hold {width} from index {startIndex} on.");
        }

        long number = 0;
        for (int place = 0; place < width; place++)
        {
            // Bytes are widened without a sign; the caller's narrowing cast restores it. FF FE
            // becomes 65534 here and -2 in ToInt16.
            number |= (long)value[startIndex + place] << ShiftAt(place, width);
        }

        return number;
    }

    private int ShiftAt(int place, int width) => 8 * (IsLittleEndian ? place : width - 1 - place);
}
