namespace Velto.Engine;

/// <summary>
/// What is built into the app, by path without extension: templates that code registers, and the files that the content tool makes.
/// </summary>
public static class Resources
{
    private static Catalogue Known => World.Current.Service<Catalogue>();

    /// <summary>Names a template. The builder makes a new tree each time and returns its root.</summary>
    public static void Register(string path, Func<SceneObject> builder) => Known.Templates[path] = builder;

    /// <summary>Lets resource files with an extension such as ".glb" serve as templates; the reader gets the file's full path.</summary>
    public static void RegisterFormat(string extension, Func<string, SceneObject> reader) => Known.Formats[extension] = reader;

    public static bool HasTemplate(string path) => Builder(path) is not null;

    /// <summary>A new tree from a template, with its local values kept under the parent; null when there is no such template.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        SceneObject? made = Builder(path)?.Invoke();
        made?.Transform.SetParent(parent, keepWorldPlace: false);
        return made;
    }

    public static string? LoadText(string path) => FindFile(path) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? LoadBytes(string path) => FindFile(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The full path of a resource's file, named with or without its extension; null when there is none.</summary>
    public static string? FindFile(string path)
    {
        string name = Path.GetFileName(path);
        return FilesIn(Path.GetDirectoryName(path) ?? "")
            .FirstOrDefault(file => Path.GetFileName(file) == name || Path.GetFileNameWithoutExtension(file) == name);
    }

    /// <summary>The paths of the files and templates directly in a folder such as "Expression/Fcl/", in name order.</summary>
    public static string[] List(string folder)
    {
        folder = folder.TrimEnd('/');
        return
        [
            .. FilesIn(folder).Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
                .Union(Known.Templates.Keys.Where(path => Path.GetDirectoryName(path) == folder))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Frees the textures and meshes that nothing references. They are large and old, so unasked that could take long.</summary>
    public static void ReleaseUnused() => UnusedMemory.Release();

    private static IEnumerable<string> FilesIn(string folder)
    {
        string full = Path.Join(World.Current.Profile.ResourceFolder, folder);
        return Directory.Exists(full) && !folder.Split('/').Contains("..") ? Directory.EnumerateFiles(full) : [];
    }

    private static Func<SceneObject>? Builder(string path)
    {
        if (Known.Templates.TryGetValue(path, out Func<SceneObject>? builder))
        {
            return builder;
        }

        foreach ((string extension, Func<string, SceneObject> read) in Known.Formats)
        {
            if (FindFile(path + extension) is { } file)
            {
                return () => read(file);
            }
        }

        return null;
    }

    private sealed class Catalogue
    {
        public Dictionary<string, Func<SceneObject>> Templates { get; } = [];

        public Dictionary<string, Func<string, SceneObject>> Formats { get; } = [];
    }
}
