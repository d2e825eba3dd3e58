using System.Text;
using System.Text.Json.Nodes;

namespace Velto.Testing;

/// <summary>A binary glTF file taken apart, so that a test can change it.</summary>
public sealed class GlbFile
{
    public GlbFile(byte[] file)
    {
        int jsonLength = BitConverter.ToInt32(file, 12);
        Json = JsonNode.Parse(file.AsSpan(20, jsonLength))!.AsObject();
        Binary = [.. file.Skip(28 + jsonLength)];
    }

    public JsonObject Json { get; }

    public List<byte> Binary { get; }

    /// <summary>The number of the node with that name.</summary>
    public int Node(string name) => Json["nodes"]!.AsArray().First(node => (string?)node!["name"] == name)!.GetElementIndex();

    /// <summary>The value at a path such as "nodes/0/name".</summary>
    public JsonNode At(string path) => path.Split('/').Aggregate((JsonNode)Json, Child);

    /// <summary>Puts JSON, written with single quotes, at a path. Missing objects on the way are made, and "+" appends to a list.</summary>
    public GlbFile Set(string path, string json)
    {
        string[] steps = path.Split('/');
        JsonNode parent = steps[..^1].Aggregate((JsonNode)Json, Child);
        JsonNode? value = JsonNode.Parse(json.Replace('\'', '"'));
        if (steps[^1] == "+")
        {
            parent.AsArray().Add(value);
        }
        else if (parent is JsonArray list)
        {
            list[int.Parse(steps[^1])] = value;
        }
        else
        {
            parent[steps[^1]] = value;
        }

        return this;
    }

    /// <summary>Appends the bytes as a buffer view and gives its number.</summary>
    public int AddView(ReadOnlySpan<byte> bytes, int stride = 0)
    {
        Set("bufferViews/+", $"{{'buffer':0,'byteOffset':{Binary.Count},'byteLength':{bytes.Length},'byteStride':{stride}}}");
        Binary.AddRange(bytes);
        return At("bufferViews").AsArray().Count - 1;
    }

    public byte[] ToBytes()
    {
        byte[] json = Encoding.UTF8.GetBytes(Json.ToJsonString());
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + json.Length + Binary.Count),
            .. BitConverter.GetBytes(json.Length), .. "JSON"u8, .. json, .. BitConverter.GetBytes(Binary.Count), .. "BIN\0"u8, .. Binary,
        ];
    }

    private static JsonNode Child(JsonNode parent, string step) =>
        parent is JsonArray list ? list[int.Parse(step)]! : parent[step] ??= new JsonObject();
}
