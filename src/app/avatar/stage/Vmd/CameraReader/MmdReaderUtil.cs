using System.Text;

namespace Velto.Drive;

/// <summary>Reads fields for the strict motion reader, in the file's own axes. A component that is not a number reads as 0.</summary>
public static class MmdReaderUtil
{
    public static float NanToZero(float value) => float.IsNaN(value) ? 0 : value;

    /// <summary>The text before the field's first NUL.</summary>
    public static string ReadStringFixedLength(BinaryReader reader, int length, Encoding encoding)
    {
        if (length < 0)
        {
            throw new MmdFileParseException("pmx string length is negative");
        }

        // The length may come from the file, and room for all of it would be made before reading.
        Stream stream = reader.BaseStream;
        int present = stream.CanSeek ? (int)Math.Min(length, stream.Length - stream.Position) : length;
        string text = encoding.GetString(reader.ReadBytes(present));
        return text.IndexOf('\0') is var end and >= 0 ? text[..end] : text;
    }

    public static string ReadSizedString(BinaryReader reader, Encoding encoding) =>
        ReadStringFixedLength(reader, reader.ReadInt32(), encoding);

    public static Vector2 ReadVector2(BinaryReader reader) => new(ReadNumber(reader), ReadNumber(reader));

    public static Vector3 ReadVector3(BinaryReader reader) => new(ReadVector2(reader), ReadNumber(reader));

    public static Vector4 ReadVector4(BinaryReader reader) => new(ReadVector3(reader), ReadNumber(reader));

    public static Quaternion ReadQuaternion(BinaryReader reader) => ReadVector4(reader).AsQuaternion();

    /// <summary>Its channels are taken as they are stored.</summary>
    public static Color ReadColor(BinaryReader reader, bool readA) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), readA ? reader.ReadSingle() : 1);

    public static int ReadIndex(BinaryReader reader, int size) => size switch
    {
        1 => reader.ReadSByte(),
        2 => reader.ReadUInt16(),
        4 => reader.ReadInt32(),
        _ => throw new MmdFileParseException($"invalid index size: {size}"),
    };

    public static bool Eof(BinaryReader reader) => reader.BaseStream.Position == reader.BaseStream.Length;

    /// <exception cref="EndOfStreamException">There are fewer.</exception>
    internal static byte[] ReadBlock(BinaryReader reader, int count)
    {
        var block = new byte[count];
        reader.ReadExactly(block);
        return block;
    }

    private static float ReadNumber(BinaryReader reader) => NanToZero(reader.ReadSingle());
}
