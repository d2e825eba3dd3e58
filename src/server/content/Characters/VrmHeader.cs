using System.Buffers.Binary;
using System.Text.Json;
using Velto.Engine;
using Velto.Vrm;

namespace Velto.Server;

/// <summary>The name and the thumbnail of a VRM 1.0 or 0.x file, read without loading the model.</summary>
internal sealed record VrmHeader(string? Name, byte[]? Thumbnail)
{
    /// <summary>
    /// The largest thumbnail that is taken from a model; a larger one is passed over, and the model drawn instead. VRM asks
    /// for a square of 1024 pixels, which comes to 4 MB even stored raw in a PNG; twice that leaves room for a larger one.
    /// </summary>
    public const int MaxThumbnailBytes = 8 << 20;

    private const uint Magic = 0x46546C67;
    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;

    /// <exception cref="IOException">As for <see cref="RegularFile.Open"/>.</exception>
    public static VrmHeader? TryRead(string path)
    {
        using FileStream file = RegularFile.Open(path, VrmImporter.MaxFileBytes, out long length);
        return TryRead(file, length);
    }

    /// <summary>Reads an open file, no further than <paramref name="length"/>, and allocates no more than the limits allow.</summary>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static VrmHeader? TryRead(Stream file, long length)
    {
        try
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(ReadRange(file, length, 0, 4)) != Magic)
            {
                return null;
            }

            // The importer parses no longer a description, and the lengths in the file are not to be trusted.
            uint jsonBytes = BinaryPrimitives.ReadUInt32LittleEndian(ReadRange(file, length, FileHeaderBytes, 4));
            if (jsonBytes > VrmImporter.MaxDescriptionBytes)
            {
                return null;
            }

            using var document = JsonDocument.Parse(ReadRange(file, length, FileHeaderBytes + ChunkHeaderBytes, jsonBytes));
            JsonElement gltf = document.RootElement;
            long binaryStart = FileHeaderBytes + ChunkHeaderBytes + jsonBytes + ChunkHeaderBytes;
            if (Property(Property(gltf, "extensions"), "VRMC_vrm") is { } current)
            {
                JsonElement? meta = Property(current, "meta");
                return new VrmHeader(Text(Property(meta, "name")), ReadImage(Property(meta, "thumbnailImage")));
            }

            if (Property(Property(gltf, "extensions"), "VRM") is { } old)
            {
                JsonElement? meta = Property(old, "meta");
                JsonElement? texture = Item(Property(gltf, "textures"), Property(meta, "texture"));
                return new VrmHeader(Text(Property(meta, "title")), ReadImage(Property(texture, "source")));
            }

            return null;

            byte[]? ReadImage(JsonElement? index)
            {
                if (Item(Property(gltf, "bufferViews"), Property(Item(Property(gltf, "images"), index), "bufferView")) is not { } view)
                {
                    return null;
                }

                int imageBytes = Number(Property(view, "byteLength")) ?? 0;
                return imageBytes > MaxThumbnailBytes
                    ? null
                    : ReadRange(file, length, binaryStart + (Number(Property(view, "byteOffset")) ?? 0), imageBytes);
            }
        }
        catch (Exception failure) when (
            failure is EndOfStreamException or JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    // As a missing member, a JSON null gives null; a member asked of something other than an object throws.
    private static JsonElement? Property(JsonElement? owner, string name)
    {
        return owner is { ValueKind: not JsonValueKind.Null } some && some.TryGetProperty(name, out JsonElement value)
            && value.ValueKind != JsonValueKind.Null ? value : null;
    }

    private static JsonElement? Item(JsonElement? list, JsonElement? index)
    {
        return list is { ValueKind: JsonValueKind.Array } array && Number(index) is int i && i >= 0 && i < array.GetArrayLength()
            ? array[i]
            : null;
    }

    private static int? Number(JsonElement? value) => value?.GetInt32();

    private static string? Text(JsonElement? value) => value?.GetString();

    private static byte[] ReadRange(Stream file, long length, long start, long count)
    {
        if (start < 0 || count <= 0 || start + count > length)
        {
            throw new EndOfStreamException();
        }

        byte[] bytes = new byte[count];
        file.Position = start;
        file.ReadExactly(bytes);
        return bytes;
    }
}
