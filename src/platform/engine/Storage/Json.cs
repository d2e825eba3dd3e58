using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velto.Engine;

/// <summary>
/// JSON over public fields and properties, under their own case-sensitive names. Nulls are written and absent members keep their
/// defaults. Peers are loose about kinds, so numbers are also read from text, and text from numbers and booleans.
/// Vectors, quaternions and colours are objects with lower-case members.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new LooseText() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LowerCaseMathsMembers } },
    };

    /// <summary>Writes the members of the value's run-time type.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The default for a blank text and for "null".</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text.AsSpan().TrimStart('\uFEFF'), Options);

    /// <summary>Null when the text holds no such record.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void LowerCaseMathsMembers(JsonTypeInfo info)
    {
        if (info.Type.Namespace != typeof(Vector3).Namespace && info.Type != typeof(Color))
        {
            return;
        }

        foreach (JsonPropertyInfo member in info.Properties.ToArray())
        {
            member.Name = member.Name.ToLowerInvariant();
            if (member.Name.Length > 1)
            {
                info.Properties.Remove(member);
            }
        }
    }

    private sealed class LooseText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => JsonElement.ParseValue(ref reader).GetRawText(),
            _ => throw new JsonException($"Expected a text, but found {reader.TokenType}."),
        };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
