using System.Buffers.Binary;
using System.Text;

namespace Velto.Server;

/// <summary>The values of RTMP commands (AMF 0): numbers, switches, texts, null and objects, which are dictionaries here.</summary>
internal static class Amf
{
    private const byte Number = 0, Switch = 1, Text = 2, Object = 3, Null = 5, Undefined = 6, Map = 8, ObjectEnd = 9;
    private const int DeepestNesting = 4;

    public static byte[] Write(params object?[] values) => [.. values.SelectMany(Encode)];

    /// <exception cref="InvalidDataException">The bytes are no such values.</exception>
    public static List<object?> Read(ReadOnlySpan<byte> bytes)
    {
        List<object?> values = [];
        while (!bytes.IsEmpty)
        {
            values.Add(ReadValue(ref bytes, depth: 0));
        }

        return values;
    }

    private static byte[] Encode(object? value) => value switch
    {
        null => [Null],
        double number => [Number, .. BigEndian(number)],
        string text => [Text, .. Counted(text)],
        Dictionary<string, object?> members =>
            [Object, .. members.SelectMany(member => Counted(member.Key).Concat(Encode(member.Value))), 0, 0, ObjectEnd],
        _ => throw new ArgumentException($"A command cannot hold a {value.GetType().Name}.", nameof(value)),
    };

    private static byte[] BigEndian(double number)
    {
        byte[] bytes = new byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleBigEndian(bytes, number);
        return bytes;
    }

    private static byte[] Counted(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return [(byte)(bytes.Length >> 8), (byte)bytes.Length, .. bytes];
    }

    private static object? ReadValue(ref ReadOnlySpan<byte> rest, int depth)
    {
        byte kind = Take(ref rest, 1)[0];

        // A map begins with a count that nobody relies on, and then goes on as an object.
        Take(ref rest, kind == Map ? sizeof(int) : 0);
        return kind switch
        {
            Number => BinaryPrimitives.ReadDoubleBigEndian(Take(ref rest, sizeof(double))),
            Switch => Take(ref rest, 1)[0] != 0,
            Text => ReadText(ref rest),
            Null or Undefined => null,
            Object or Map when depth < DeepestNesting => ReadMembers(ref rest, depth + 1),
            _ => throw new InvalidDataException($"A command holds a value of kind {kind}."),
        };
    }

    private static Dictionary<string, object?> ReadMembers(ref ReadOnlySpan<byte> rest, int depth)
    {
        Dictionary<string, object?> members = [];
        while (ReadText(ref rest) is not "" and var name)
        {
            members[name] = ReadValue(ref rest, depth);
        }

        Take(ref rest, 1);
        return members;
    }

    private static string ReadText(ref ReadOnlySpan<byte> rest) =>
        Encoding.UTF8.GetString(Take(ref rest, BinaryPrimitives.ReadUInt16BigEndian(Take(ref rest, sizeof(ushort)))));

    private static ReadOnlySpan<byte> Take(scoped ref ReadOnlySpan<byte> rest, int count)
    {
        ReadOnlySpan<byte> taken = count <= rest.Length ? rest[..count] : throw new InvalidDataException("A command is cut short.");
        rest = rest[count..];
        return taken;
    }
}
