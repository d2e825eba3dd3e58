namespace Velto.Drive;

/// <summary>Reads the text resources without which no avatar can be driven.</summary>
internal static class BuiltInText
{
    public static string Read(string path) =>
        Resources.LoadText(path) ?? throw new FileNotFoundException($"The built-in resource \"{path}\" is missing.");
}
