namespace Velto.Server;

/// <summary>How the app loads a character; the numbers are the protocol's.</summary>
internal enum CharacterKind
{
    Vrm = 0,
    Shaped = 2,
    Custom = 3,
}

/// <summary>One entry of the character list.</summary>
internal sealed record Character
{
    public const int Male = 1;
    public const int Female = 2;

    /// <summary>Given by the catalogue.</summary>
    public int Id { get; init; }

    public required string Name { get; init; }

    public CharacterKind Kind { get; init; }

    /// <summary>For a custom character: 2 when it is described by a configuration rather than a model file.</summary>
    public int Source { get; init; }

    public int Sex { get; init; } = Female;

    public string ImageUrl { get; init; } = "";

    public string ModelUrl { get; init; } = "";

    public string ConfigUrl { get; init; } = "";

    /// <summary>With the next two, a slow change of colour on the named materials; empty for none.</summary>
    public string StartColor { get; init; } = "";

    public string EndColor { get; init; } = "";

    public string MaterialsName { get; init; } = "";

    /// <summary>The model's files as the protocol wants them: a JSON list inside a string.</summary>
    public string FileList() => ModelUrl.Length == 0 ? "[]" : Replies.ToJson(new[] { new { type = "vrm", address = ModelUrl } });
}
