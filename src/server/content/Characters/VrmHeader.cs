using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velto.Server;

/// <summary>The name and the thumbnail of a VRM 1.0 or 0.x file, read without loading the model.</summary>
internal sealed record VrmHeader(string? Name, byte[]? Thumbnail)
{
    private const uint Magic = 0x46546C67;
    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;

    public static VrmHeader? TryRead(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        try
        {
            if (reader.ReadUInt32() != Magic)
            {
                return null;
            }

            reader.BaseStream.Position = FileHeaderBytes;
            int jsonBytes = reader.ReadInt32();
            var gltf = JsonNode.Parse(ReadRange(reader, FileHeaderBytes + ChunkHeaderBytes, jsonBytes));
            long binaryStart = reader.BaseStream.Position + ChunkHeaderBytes;
            if (gltf?["extensions"]?["VRMC_vrm"] is { } current)
            {
                return new VrmHeader((string?)current["meta"]?["name"], ReadImage(current["meta"]?["thumbnailImage"]));
            }

            return gltf?["extensions"]?["VRM"] is { } old
                ? new VrmHeader((string?)old["meta"]?["title"], ReadImage(Item(gltf["textures"], old["meta"]?["texture"])?["source"]))
                : null;

            byte[]? ReadImage(JsonNode? index)
            {
                return Item(gltf["bufferViews"], Item(gltf["images"], index)?["bufferView"]) is { } view
                    ? ReadRange(reader, binaryStart + ((int?)view["byteOffset"] ?? 0), (int?)view["byteLength"] ?? 0)
                    : null;
            }
        }
        catch (Exception failure) when (
            failure is EndOfStreamException or JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static JsonNode? Item(JsonNode? list, JsonNode? index) => (list as JsonArray)?.ElementAtOrDefault((int?)index ?? -1);

    private static byte[] ReadRange(BinaryReader reader, long start, int length)
    {
        if (start < 0 || length <= 0 || start + length > reader.BaseStream.Length)
        {
            throw new EndOfStreamException();
        }

        reader.BaseStream.Position = start;
        return reader.ReadBytes(length);
    }
}
