namespace Velto.Server;

/// <summary>
/// The keys of a request in the order in which they are sent; any may be absent. Values travel unescaped and can hold "&amp;"
/// and "=", so the text can only be cut where one of the keys still to come begins.
/// </summary>
internal sealed record FieldLayout(params string[] Keys)
{
    /// <summary>For requests whose values are all numbers and whose keys come in any order.</summary>
    public static FieldLayout Numbers { get; } = new();

    /// <summary>A key whose value a person types. It runs to the last place where the next key begins, as it may spell that key.</summary>
    public string? FreeText { get; init; }

    /// <param name="text">Pairs, each with "&amp;" in front.</param>
    public Dictionary<string, string> Split(string text)
    {
        if (ReferenceEquals(this, Numbers))
        {
            var pairs = text.Split('&').Select(pair => pair.Split('=', 2)).Where(pair => pair.Length == 2);
            return pairs.DistinctBy(pair => pair[0]).ToDictionary(pair => pair[0], pair => pair[1]);
        }

        var fields = new Dictionary<string, string>();
        var (key, at) = FindFirst(text, 0, 0);
        while (key < Keys.Length)
        {
            int start = at + Marker(key).Length;
            int last = Keys[key] == FreeText ? text.LastIndexOf(Marker(key + 1), StringComparison.Ordinal) : -1;
            var next = last >= start ? (key + 1, last) : FindFirst(text, start, key + 1);
            fields[Keys[key]] = text[start..next.Item2];
            (key, at) = next;
        }

        return fields;
    }

    private string Marker(int key) => $"&{Keys[key]}=";

    private (int Key, int At) FindFirst(string text, int start, int firstKey)
    {
        var found = (Key: Keys.Length, At: text.Length);
        for (int key = firstKey; key < Keys.Length; key++)
        {
            int at = text.IndexOf(Marker(key), start, StringComparison.Ordinal);
            if (at >= 0 && at < found.At)
            {
                found = (key, at);
            }
        }

        return found;
    }
}
