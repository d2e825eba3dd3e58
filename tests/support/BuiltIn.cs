namespace Velto.Testing;

/// <summary>Files that the content tool has made.</summary>
public static class BuiltIn
{
    /// <summary>The full path of the avatar "girl" or "boy".</summary>
    public static string Character(string name) => Path.Combine(ProjectFolders.Content, "server", "characters", name + ".vrm");

    /// <summary>The item folder of a dance.</summary>
    public static string Dance(string name) => Path.Combine(ProjectFolders.Content, "resources", "PresetAction", name);
}
