namespace Velto.Server;

/// <summary>What a user has chosen for the stage. Until then, the first character and the first background apply.</summary>
internal sealed class SceneSettings
{
    public int CharacterId { get; set; }

    public string Background { get; set; } = "";

    public int Is3d { get; set; }
}
