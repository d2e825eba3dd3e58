/*
 * Wraps a JSON element so that callers can chain lookups and convert at the end. Conversions go
 * through Text, which is why quoted and bare numbers are treated alike.
 */
using System.Globalization;
using System.Text.Json;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>A place in the platform's JSON. What is missing or does not convert throws; numbers may come as text.</summary>
internal readonly struct JsonField(JsonElement value)
{
    /// <summary>
    /// JSON null becomes empty text, which the number properties then refuse to parse.
    /// </summary>
    public string Text => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// The float style admits "1e3" as 1000 and "5.0" as 5, but "5.5" throws, since an int cannot
    /// hold the fraction.
    /// </summary>
    public int Int32 => int.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public decimal Decimal => decimal.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public JsonField this[string member] => Find(member) ?? throw new JsonException($"The member \"{member}\" is missing.");

    public JsonField this[int index] => new(value[index]);

    public static JsonField Parse(ReadOnlySpan<byte> utf8) => new(JsonElement.Parse(utf8));

    public JsonField? Find(string member) => value.TryGetProperty(member, out JsonElement found) ? new JsonField(found) : null;
}
