using System.Collections.Concurrent;

namespace Velto.Server;

/// <summary>Turns the built-in VRM files, and those that the user has put into the data folder, into characters.</summary>
internal sealed class VrmFolders(ServerContext server)
{
    // In list order; a new user gets the first.
    private static readonly (string File, int Sex)[] Known = [("girl.vrm", Character.Female), ("boy.vrm", Character.Male)];

    private readonly ConcurrentDictionary<string, Summary> _summaries = new();

    public IEnumerable<(string Key, Character Character)> BuiltIn()
    {
        var files = SafeFile.List(Path.Combine(server.Options.ContentFolder, "characters"), ".vrm");
        return Describe("built-in", files.OrderBy(path => Known.TakeWhile(known => known.File != Path.GetFileName(path)).Count()));
    }

    public IEnumerable<(string Key, Character Character)> Added() => Describe("added", SafeFile.List(server.Folders.Characters, ".vrm"));

    private IEnumerable<(string Key, Character Character)> Describe(string origin, IEnumerable<string> files)
    {
        foreach (string path in files)
        {
            if (TryDescribe(path) is { } character)
            {
                yield return ($"{origin}/{Path.GetFileName(path)}", character);
            }
        }
    }

    private Character? TryDescribe(string path)
    {
        try
        {
            string hash = server.Files.Sha256(path);
            var summary = _summaries.GetOrAdd(hash, _ => Summarise(path, hash));
            string beside = Path.ChangeExtension(path, ".png");
            return !summary.IsVrm ? null : new Character
            {
                Name = string.IsNullOrWhiteSpace(summary.Name) ? Path.GetFileNameWithoutExtension(path) : summary.Name,
                Sex = Known.Contains((Path.GetFileName(path), Character.Male)) ? Character.Male : Character.Female,
                ModelUrl = server.Files.Publish(path),
                ImageUrl = server.Files.Publish(File.Exists(beside) ? beside : summary.Thumbnail ?? server.Portraits.For(path, hash)),
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Most likely it is being copied or removed just now; the next list tries again.
            return null;
        }
    }

    private Summary Summarise(string path, string hash)
    {
        if (VrmHeader.TryRead(path) is not { } header)
        {
            server.Terminal.WriteLine($"{path} is not a VRM file, and is left out of the character list.");
            return new Summary(IsVrm: false, null, null);
        }

        if (header.Thumbnail is null)
        {
            return new Summary(IsVrm: true, header.Name, null);
        }

        string extension = header.Thumbnail is [0xFF, 0xD8, ..] ? ".jpg" : ".png";
        string thumbnail = Path.Combine(server.Folders.Thumbnails, hash[..16], "thumbnail" + extension);
        if (!File.Exists(thumbnail))
        {
            SafeFile.Write(thumbnail, header.Thumbnail);
        }

        return new Summary(IsVrm: true, header.Name, thumbnail);
    }

    /// <param name="Thumbnail">The picture that the file brings, if any.</param>
    private sealed record Summary(bool IsVrm, string? Name, string? Thumbnail);
}
