using System.Text.Json;

namespace Velto.Vrm;

/// <summary>A JSON value from a file that nobody vouches for: what is absent or of the wrong kind reads as the fallback.</summary>
public readonly struct JsonView(JsonElement element)
{
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public int Count => element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : 0;

    public IEnumerable<JsonView> Items =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray().Select(item => new JsonView(item)) : [];

    public IEnumerable<(string Name, JsonView Value)> Members =>
        element.ValueKind == JsonValueKind.Object ? element.EnumerateObject().Select(item => (item.Name, new JsonView(item.Value))) : [];

    /// <summary>A reference into one of the file's lists. Some exporters write -1 for "none".</summary>
    public int? Index => Int(-1) is >= 0 and int index ? index : null;

    public JsonView this[string name] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out JsonElement value) ? new JsonView(value) : default;

    public JsonView this[int index] => index >= 0 && index < Count ? new JsonView(element[index]) : default;

    public string Text(string fallback = "") => element.ValueKind == JsonValueKind.String ? element.GetString()! : fallback;

    public bool Flag(bool fallback = false) =>
        element.ValueKind is JsonValueKind.True or JsonValueKind.False ? element.GetBoolean() : fallback;

    /// <summary>Always finite.</summary>
    public float Float(float fallback = 0) => Number is { } number && float.IsFinite((float)number) ? (float)number : fallback;

    /// <summary>A number outside the range of an int reads as the nearest one inside.</summary>
    public int Int(int fallback = 0) => Number is { } number ? (int)Math.Clamp(number, int.MinValue, int.MaxValue) : fallback;

    public Vector2 Vector2(Vector2 fallback = default) => new(this[0].Float(fallback.X), this[1].Float(fallback.Y));

    /// <summary>From [x, y, z] or from {"x", "y", "z"}.</summary>
    public Vector3 Vector3(Vector3 fallback = default) => Count > 0
        ? new(this[0].Float(fallback.X), this[1].Float(fallback.Y), this[2].Float(fallback.Z))
        : new(this["x"].Float(fallback.X), this["y"].Float(fallback.Y), this["z"].Float(fallback.Z));

    public Vector4 Vector4(Vector4 fallback = default) => new(Vector3(fallback.AsVector3()), this[3].Float(fallback.W));

    /// <summary>A member of the enumeration by its name, whatever the case of its letters.</summary>
    public T Choice<T>(T fallback = default)
        where T : struct, Enum => Named<T>(Text()) ?? fallback;

    public override string ToString() => Exists ? element.GetRawText() : "";

    internal static T? Named<T>(string name)
        where T : struct, Enum => name.All(char.IsAsciiLetter) && Enum.TryParse(name, ignoreCase: true, out T value) ? value : null;

    private double? Number => element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out double number) ? number : null;
}
