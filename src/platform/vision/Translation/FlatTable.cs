/*
 * Finds each field through the table's index of offsets, so a field that the file leaves out reads
 * as a default, null or an empty array. Positions count from the start of the file, whose bytes
 * the tables share.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velto.Vision;

/// <summary>One table of a FlatBuffers file, read by field number.</summary>
internal readonly struct FlatTable(byte[] file, int position)
{
    public static FlatTable Root(byte[] file) => new(file, BitConverter.ToInt32(file));

    public T Value<T>(int field, T absent = default) where T : unmanaged => Find(field) is { } at ? Read<T>(at) : absent;

    public FlatTable? Table(int field) => Find(field) is { } at ? new FlatTable(file, Follow(at)) : null;

    public T[] Values<T>(int field) where T : unmanaged
    {
        (int start, int count) = Vector(field);
        return MemoryMarshal.Cast<byte, T>(file.AsSpan(start, count * Unsafe.SizeOf<T>())).ToArray();
    }

    public FlatTable[] Tables(int field)
    {
        (int start, int count) = Vector(field);
        var tables = new FlatTable[count];
        for (int i = 0; i < count; i++)
        {
            tables[i] = new FlatTable(file, Follow(start + 4 * i));
        }

        return tables;
    }

    /// <summary>
    /// The offset leads to the vector's count, and the items start 4 bytes after it.
    /// </summary>
    private (int Start, int Count) Vector(int field) => Find(field) is { } at ? (Follow(at) + 4, Read<int>(Follow(at))) : (0, 0);

    private int? Find(int field)
    {
        // A table begins with the distance back to its index. Field 3 has its entry at 4 + 2 * 3 =
        // 10, so an index of 10 bytes ends before it and the field is absent.
        int index = position - Read<int>(position);
        int entry = 4 + 2 * field;
        int offset = entry < Read<ushort>(index) ? Read<ushort>(index + entry) : 0;
        return offset == 0 ? null : position + offset;
    }

    private int Follow(int at) => at + Read<int>(at);

    private T Read<T>(int at) where T : unmanaged => MemoryMarshal.Read<T>(file.AsSpan(at));
}
