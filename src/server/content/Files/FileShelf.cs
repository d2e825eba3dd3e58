using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Velto.Engine;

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
    /// <exception cref="IOException">As for <see cref="Sha256(string, long)"/>.</exception>
    public string Publish(string path) => Publish(path, Sha256(path));

    /// <summary>Publishes a file whose hash is known already.</summary>
    public string Publish(string path, string sha256)
    {
        string stem = UnsafeCharacter.Replace(Path.GetFileNameWithoutExtension(path), "_");
        string extension = UnsafeCharacter.Replace(Path.GetExtension(path), "").ToLowerInvariant();
        string name = $"{stem}-{sha256[..16]}.{extension}".TrimEnd('.');
        _paths[name] = path;
        return origin + Prefix + name;
    }

    /// <summary>In lower-case hex; computed again only when the file has changed.</summary>
    /// <exception cref="IOException">It is missing, no regular file or longer than <paramref name="maxBytes"/>.</exception>
    public string Sha256(string path, long maxBytes = long.MaxValue)
    {
        using FileStream file = RegularFile.Open(path, maxBytes, out long length);
        return Sha256(path, file, length);
    }

    /// <summary>The same for a file opened already, read from its start to <paramref name="length"/>, its length when opened.</summary>
    /// <exception cref="EndOfStreamException">It shrank while it was read.</exception>
    public string Sha256(string path, FileStream file, long length)
    {
        // From the open file rather than its name, which may be a link whose own times say nothing of the model's.
        DateTime written = File.GetLastWriteTimeUtc(file.SafeFileHandle);
        if (!_hashes.TryGetValue(path, out var known) || known.Length != length || known.Written != written)
        {
            file.Position = 0;
            _hashes[path] = known = (length, written, HashOf(file, length));
        }

        return known.Hash;
    }

    /// <summary>The hash last computed for the file, without looking at it again; null where it has not been.</summary>
    public string? KnownSha256(string path) => _hashes.TryGetValue(path, out var known) ? known.Hash : null;

    public string? Find(string name)
    {
        if (!_paths.ContainsKey(name))
        {
            Missed?.Invoke();
        }

        // A client that stored an address before the content was rebuilt is better served by the new picture than by none.
        return _paths.GetValueOrDefault(name) ?? _paths.FirstOrDefault(entry => AreVersionsOfOneFile(entry.Key, name)).Value;
    }

    private static string HashOf(FileStream file, long length)
    {
        using var sha256 = SHA256.Create();
        using (var hashing = new CryptoStream(Stream.Null, sha256, CryptoStreamMode.Write))
        {
            RegularFile.Copy(file, length, hashing);
        }

        return Convert.ToHexStringLower(sha256.Hash!);
    }
}
