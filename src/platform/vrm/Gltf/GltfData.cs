using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Velto.Engine;

namespace Velto.Vrm;

/// <summary>A binary glTF file in memory. Every reference in it is checked as it is followed, and none leads outside the file.</summary>
public sealed class GltfData
{
    private readonly ConcurrentDictionary<string, JsonView[]> _lists = new();
    private readonly ConcurrentDictionary<int, Memory<byte>> _buffers = new();
    private readonly Memory<byte> _binary;
    private readonly string[] _materialNames;

    public GltfData(byte[] file)
    {
        GlbContainer container = GlbContainer.Open(file);
        ModelLimits.Check(container.Json.Length, ModelLimits.JsonBytes, "bytes of description");
        Json = Parse(container.Json.Span);
        if (List("extensionsRequired").Any(name => name.Text().EndsWith("_compression", StringComparison.Ordinal)))
        {
            throw new ModelFormatException("Compressed meshes cannot be read.");
        }

        FileBytes = file.Length;
        _binary = container.Binary;
        ModelLimits.Check(List("materials").Count, ModelLimits.Materials, "materials");
        _materialNames = UniqueNames.Of(List("materials").Select((material, i) => material["name"].Text(Unnamed(i))));
    }

    public JsonView Json { get; }

    internal int FileBytes { get; }

    /// <summary>The VRM 1.0 description, when the file has one.</summary>
    internal JsonView Vrm => Json["extensions"]["VRMC_vrm"];

    /// <summary>The VRM 0.x description, when that is all the file has.</summary>
    internal JsonView OldVrm => Vrm.Exists ? default : Json["extensions"]["VRM"];

    internal ModelAxes Axes => OldVrm.Exists ? ModelAxes.FacingAway : ModelAxes.Standard;

    /// <summary>One of the top-level lists, such as "nodes".</summary>
    public IReadOnlyList<JsonView> List(string name) => _lists.GetOrAdd(name, _ => [.. Json[name].Items]);

    /// <summary>No two are alike, since materials are told apart by name later on.</summary>
    public string MaterialName(int index) => _materialNames.ElementAtOrDefault(index) ?? Unnamed(index);

    internal static byte[] ReadFile(string path)
    {
        using FileStream stream = RegularFile.Open(path, long.MaxValue, out long length);
        ModelLimits.Check(length, ModelLimits.FileBytes, "bytes");
        byte[] bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The place in a list that a reference names; fails when there is no such entry.</summary>
    internal int IndexIn(string list, JsonView reference) => IndexIn(list, reference.Int(-1));

    internal int IndexIn(string list, int index) => index >= 0 && index < List(list).Count
        ? index
        : throw new ModelFormatException($"The file refers to an entry of \"{list}\" that it does not have.");

    internal JsonView Entry(string list, JsonView reference) => List(list)[IndexIn(list, reference)];

    internal JsonView Entry(string list, int index) => List(list)[IndexIn(list, index)];

    internal Memory<byte> ViewBytes(JsonView view) =>
        Slice(_buffers.GetOrAdd(IndexIn("buffers", view["buffer"]), OpenBuffer), view["byteOffset"].Int(), view["byteLength"].Int());

    internal Memory<byte> ImageBytes(JsonView image) => image["bufferView"].Index is null
        ? Embedded(image["uri"].Text())
        : ViewBytes(Entry("bufferViews", image["bufferView"]));

    internal static Memory<byte> Slice(Memory<byte> bytes, long offset, long length) =>
        offset >= 0 && length >= 0 && offset + length <= bytes.Length
            ? bytes.Slice((int)offset, (int)length)
            : throw new ModelFormatException("The file refers to data beyond its end.");

    private static string Unnamed(int material) => $"material_{material}";

    private Memory<byte> OpenBuffer(int index) => List("buffers")[index]["uri"].Text() is { Length: > 0 } uri ? Embedded(uri) : _binary;

    private static Memory<byte> Embedded(string uri)
    {
        const string Mark = ";base64,";
        int mark = uri.IndexOf(Mark, StringComparison.Ordinal);
        if (!uri.StartsWith("data:", StringComparison.Ordinal) || mark < 0)
        {
            throw new ModelFormatException("The file refers to data outside itself.");
        }

        byte[] bytes = new byte[uri.Length];
        return Convert.TryFromBase64Chars(uri.AsSpan(mark + Mark.Length), bytes, out int length)
            ? bytes.AsMemory(0, length)
            : throw new ModelFormatException("Data embedded in the file is damaged.");
    }

    private static JsonView Parse(ReadOnlySpan<byte> json)
    {
        // Names in some other encoding should cost a model its names, not its import.
        json = Utf8.IsValid(json) ? json : Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(json));
        try
        {
            json = json.TrimEnd((byte)0);
            CheckTokens(json);
            return new JsonView(JsonElement.Parse(json));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new ModelFormatException("The description in the file is damaged.", error);
        }
    }

    private static void CheckTokens(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        var membersByDepth = new Dictionary<int, int>();
        while (reader.Read())
        {
            // Half a surrogate pair parses, and would fail only later, wherever its text is first read.
            _ = reader.ValueIsEscaped ? reader.GetString() : null;

            // Members are looked up one by one, so a bloated object would make every look-up in it slow.
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                membersByDepth[reader.CurrentDepth + 1] = 0;
            }
            else if (reader.TokenType == JsonTokenType.PropertyName)
            {
                ModelLimits.Check(++membersByDepth[reader.CurrentDepth], ModelLimits.JsonMembers, "members in one object");
            }
        }
    }
}
