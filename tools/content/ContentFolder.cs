namespace Velto.Content;

/// <summary>Where made content goes: the app's resources under "resources/", what the server hands out under "server/".</summary>
internal sealed class ContentFolder(string root)
{
    /// <summary>The file for a resource path with its extension, such as "Icon/Star.png". Its folder exists afterwards.</summary>
    public string Resource(string path) => Prepare(Path.Combine(root, "resources", path));

    /// <summary>The file for something that the server hands out, such as "backgrounds/room.jpg".</summary>
    public string Served(string path) => Prepare(Path.Combine(root, "server", path));

    private static string Prepare(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
