namespace Velto.Server;

/// <summary>The bucket. A key is a path below an "objects" folder: the data folder's first, then that of the built-in content.</summary>
internal sealed class ObjectStore(ServerContext server)
{
    private readonly string[] _roots = [server.Folders.Objects, Path.Combine(server.Options.ContentFolder, "objects")];

    public StorageKeys Keys { get; } = new(server.Options);

    /// <returns>The object's file, or null.</returns>
    public string? Find(string key) => IsPlain(key) ? _roots.Select(root => Path.Combine(root, key)).FirstOrDefault(File.Exists) : null;

    public void Put(string key, byte[] bytes)
    {
        SafeFile.Write(Path.Combine(_roots[0], IsPlain(key) ? key : throw new ArgumentException($"Not an object key: {key}")), bytes);
    }

    public IEnumerable<string> List(string prefix)
    {
        return _roots.Where(Directory.Exists)
            .SelectMany(root => Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories), Path.GetRelativePath)
            .Select(path => path.Replace('\\', '/'))
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);
    }

    private static bool IsPlain(string key)
    {
        return key.IndexOfAny(['\\', ':', '\0']) < 0 && !key.Split('/').Any(part => part is "" or "." or "..");
    }
}
