/*
 * Splits the file into two views over the same array, without copying: after the 12-byte header
 * comes a JSON chunk and then a binary one, each behind 8 bytes that hold its length and kind.
 */
using System.Buffers.Binary;

namespace Velto.Vrm;

/// <summary>The two chunks of a binary glTF file.</summary>
internal readonly record struct GlbContainer(Memory<byte> Json, Memory<byte> Binary)
{
    private const int HeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    public static GlbContainer Open(byte[] file)
    {
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith("glTF"u8))
        {
            throw new ModelFormatException("This is not a binary glTF file.");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) != 2)
        {
            throw new ModelFormatException("Only version 2 of glTF can be read.");
        }

        Memory<byte> json = Chunk(file, HeaderSize, "JSON"u8);
        // With 100 bytes of JSON, the binary chunk is looked for at 12 + 8 + 100 = 120.
        return new GlbContainer(json, Chunk(file, HeaderSize + ChunkHeaderSize + json.Length, "BIN\0"u8));
    }

    private static Memory<byte> Chunk(byte[] file, int start, ReadOnlySpan<byte> kind)
    {
        // A chunk that is absent or of another kind reads as empty, so a file without binary data
        // still opens.
        if (file.Length - start < ChunkHeaderSize || !file.AsSpan(start + 4).StartsWith(kind))
        {
            return default;
        }

        uint length = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(start));
        // The comparison is made in long, so a length above int.MaxValue is refused before the
        // cast.
        return length <= file.Length - start - ChunkHeaderSize
            ? file.AsMemory(start + ChunkHeaderSize, (int)length)
            : throw new ModelFormatException("The file is cut short.");
    }
}
