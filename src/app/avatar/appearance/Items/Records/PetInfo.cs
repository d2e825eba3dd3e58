namespace Velto.Drive;

/// <summary>A small creature that accompanies the avatar.</summary>
public sealed class PetInfo(string name, string basePath, PetInfoJson json)
{
    public string Name = name;
    public string BasePath = basePath;
    public string AnimatorController = json.Controller ?? "";
    public float Scale = json.Scale;

    /// <summary>The child that marks the pet's body.</summary>
    public string Pet = json.Pet ?? "";

    public List<PetAnimInfo> AnimClips = [.. json.Clips ?? []];

    /// <summary>The animation state that plays first.</summary>
    public string Default = json.Default ?? "";

    /// <summary>The child with the text that counts catches.</summary>
    public string Seize = json.Seize ?? "";

    /// <summary>The child with the face mesh.</summary>
    public string Bs = json.Bs ?? "";

    /// <summary>Blend-shape indices of the face mesh.</summary>
    public int BlinkL = json.BlinkL, BlinkR = json.BlinkR;
}

/// <summary>The file form of a <see cref="PetInfo"/>.</summary>
public sealed class PetInfoJson
{
    public string? Controller;
    public float Scale;
    public string? Pet;
    public List<PetAnimInfo>? Clips;
    public string? Default, Seize, Bs;
    public int BlinkL, BlinkR;
}

/// <summary>One animation state of a pet, and its description.</summary>
public sealed class PetAnimInfo
{
    public string Key = "", Desc = "";
}
