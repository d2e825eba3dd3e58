using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Velto.Server;

/// <summary>Hands out files under names that hold a hash of their content, because clients cache by the last part of an address.</summary>
internal sealed partial class FileShelf(string origin)
{
    public const string Prefix = "/files/";

    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, string Hash)> _hashes = new();
    private readonly ConcurrentDictionary<string, string> _paths = new();

    /// <summary>Raised before giving up on a name: a client can hold an address from before the restart. Publish again here.</summary>
    public event Action? Missed;

    [GeneratedRegex("[^A-Za-z0-9_-]")]
    private static partial Regex UnsafeCharacter { get; }

    [GeneratedRegex(@"-[0-9a-f]{16}(?=(\.[A-Za-z0-9_-]*)?\z)")]
    private static partial Regex HashPart { get; }

    /// <summary>Whether two addresses differ at most in their hash.</summary>
    public static bool AreVersionsOfOneFile(string first, string second) => HashPart.Replace(first, "") == HashPart.Replace(second, "");

    /// <returns>The file's address.</returns>
    public string Publish(string path)
    {
        string stem = UnsafeCharacter.Replace(Path.GetFileNameWithoutExtension(path), "_");
        string extension = UnsafeCharacter.Replace(Path.GetExtension(path), "").ToLowerInvariant();
        string name = $"{stem}-{Sha256(path)[..16]}.{extension}".TrimEnd('.');
        _paths[name] = path;
        return origin + Prefix + name;
    }

    /// <summary>In lower-case hex; computed again only when the file has changed.</summary>
    public string Sha256(string path)
    {
        var file = new FileInfo(path);
        if (!_hashes.TryGetValue(path, out var known) || known.Length != file.Length || known.Written != file.LastWriteTimeUtc)
        {
            using var stream = file.OpenRead();
            _hashes[path] = known = (file.Length, file.LastWriteTimeUtc, Convert.ToHexStringLower(SHA256.HashData(stream)));
        }

        return known.Hash;
    }

    public string? Find(string name)
    {
        if (!_paths.ContainsKey(name))
        {
            Missed?.Invoke();
        }

        // A client that stored an address before the content was rebuilt is better served by the new picture than by none.
        return _paths.GetValueOrDefault(name) ?? _paths.FirstOrDefault(entry => AreVersionsOfOneFile(entry.Key, name)).Value;
    }
}
