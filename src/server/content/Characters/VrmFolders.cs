using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Velto.Engine;
using Velto.Vrm;

namespace Velto.Server;

/// <summary>
/// Turns the built-in VRM files, and those that the user has put into the data folder, into characters. What the user puts
/// there may be anything: only regular files up to the importer's limit are read, and only once they have stopped changing.
/// </summary>
internal sealed partial class VrmFolders(ServerContext server)
{
    // In list order; a new user gets the first.
    private static readonly (string File, int Sex)[] Known = [("girl.vrm", Character.Female), ("boy.vrm", Character.Male)];

    private readonly ConcurrentDictionary<string, Summary> _summaries = new();

    // Held while a summary writes its thumbnail and while old thumbnails are swept, and so one header is read at a time.
    private readonly Lock _thumbnails = new();
    private readonly SettlingFiles _settling = new(server.Clock);
    private readonly LeftOutNotes _notes = new(server.Terminal);
    private readonly Lock _sweeps = new();
    private Task _sweep = Task.CompletedTask;
    private int _sweepAsked;

    private string BuiltInFolder => Path.Combine(server.Options.ContentFolder, "characters");

    [GeneratedRegex("\\A[0-9a-f]{16}\\z")]
    private static partial Regex HashFolder { get; }

    public IEnumerable<(string Key, Character Character)> BuiltIn()
    {
        var files = SafeFile.List(BuiltInFolder, ".vrm");
        var ordered = files.OrderBy(path => Known.TakeWhile(known => known.File != Path.GetFileName(path)).Count());
        return ordered.Select(path => Entry("built-in", path, TryDescribe(path, whole: true))).OfType<(string, Character)>();
    }

    /// <summary>When the list has been gone through, thumbnails of models that have gone are swept away in the background.</summary>
    public IEnumerable<(string Key, Character Character)> Added()
    {
        string[] files = [.. SafeFile.List(server.Folders.Characters, ".vrm")];
        foreach (string path in files)
        {
            if (Entry("added", path, TryDescribe(path, whole: false)) is { } entry)
            {
                yield return entry;
            }
        }

        var present = files.Concat(files.Select(path => Path.ChangeExtension(path, ".png"))).ToHashSet();
        _settling.KeepOnly(present);
        _notes.KeepOnly(present);
        SweepSoon();
    }

    /// <summary>The sweep asked for last; done once the thumbnails that have no model are gone.</summary>
    internal Task Swept()
    {
        lock (_sweeps)
        {
            return _sweep;
        }
    }

    private static (string, Character)? Entry(string origin, string path, Character? character) =>
        character is null ? null : ($"{origin}/{Path.GetFileName(path)}", character);

    /// <param name="whole">Whether the file is known to be written whole, as the built-in ones are.</param>
    private Character? TryDescribe(string path, bool whole)
    {
        try
        {
            using FileStream file = RegularFile.Open(path, VrmImporter.MaxFileBytes, out long length);
            if (!whole && _settling.IsChanging(path, length, File.GetLastWriteTimeUtc(file.SafeFileHandle)))
            {
                return null;
            }

            string hash = server.Files.Sha256(path, file, length);
            Summary summary = SummaryOf(path, file, length, hash);
            _notes.Clear(path);
            return !summary.IsVrm ? null : new Character
            {
                Name = string.IsNullOrWhiteSpace(summary.Name) ? Path.GetFileNameWithoutExtension(path) : summary.Name,
                Sex = Known.Contains((Path.GetFileName(path), Character.Male)) ? Character.Male : Character.Female,
                ModelUrl = server.Files.Publish(path, hash),
                ImageUrl = PictureBeside(path) ?? server.Files.Publish(summary.Thumbnail ?? server.Portraits.For(path, hash)),
            };
        }
        catch (FileNotFoundException)
        {
            // Most likely it is being removed just now, and then nothing need be said.
            if (new FileInfo(path).LinkTarget is { } target)
            {
                _notes.Say(path, $"{path} links to {target}, which is missing.");
            }
            else if (path.Contains('\uFFFD', StringComparison.Ordinal))
            {
                _notes.Say(path, $"{path} has a name that is not UTF-8, and cannot be opened by it.");
            }

            return null;
        }
        catch (EndOfStreamException)
        {
            // It shrank while it was read, so it is still being written; the next list tries again.
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _notes.Say(path, failure.Message);
            return null;
        }
    }

    /// <summary>A picture put beside the model, such as the built-in ones have.</summary>
    private string? PictureBeside(string path)
    {
        string beside = Path.ChangeExtension(path, ".png");
        try
        {
            return File.Exists(beside) ? server.Files.Publish(beside, server.Files.Sha256(beside, VrmHeader.MaxThumbnailBytes)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _notes.Say(beside, failure.Message);
            return null;
        }
    }

    private Summary SummaryOf(string path, FileStream file, long length, string hash)
    {
        // The thumbnail goes with its folder when the model has been away from the folder for a while.
        if (_summaries.TryGetValue(hash, out Summary? known) && (known.Thumbnail is null || File.Exists(known.Thumbnail)))
        {
            return known;
        }

        lock (_thumbnails)
        {
            if (!_summaries.TryGetValue(hash, out known) || (known.Thumbnail is { } thumbnail && !File.Exists(thumbnail)))
            {
                _summaries[hash] = known = Summarise(path, file, length, hash);
            }

            return known;
        }
    }

    private Summary Summarise(string path, FileStream file, long length, string hash)
    {
        if (VrmHeader.TryRead(file, length) is not { } header)
        {
            server.Terminal.WriteLine(LeftOutNotes.OneLine($"{path} is not a VRM file, and is left out of the character list."));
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

    // At most one sweep waits, and it sees all that the lists before it saw.
    private void SweepSoon()
    {
        if (Interlocked.Exchange(ref _sweepAsked, 1) == 0)
        {
            lock (_sweeps)
            {
                _sweep = _sweep.ContinueWith(_ => Sweep(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            }
        }
    }

    /// <summary>
    /// Removes the thumbnails and portraits whose model is in neither folder any more, as the hash last seen at each name
    /// tells. A file still changing keeps its old content's until it settles; a drawing under way keeps its folder.
    /// </summary>
    private void Sweep()
    {
        Volatile.Write(ref _sweepAsked, 0);
        try
        {
            string[] models = [.. SafeFile.List(BuiltInFolder, ".vrm"), .. SafeFile.List(server.Folders.Characters, ".vrm")];
            lock (_thumbnails)
            {
                var current = models.Select(server.Files.KnownSha256).OfType<string>().Select(hash => hash[..16]).ToHashSet();
                foreach (string folder in Directory.GetDirectories(server.Folders.Thumbnails))
                {
                    string name = Path.GetFileName(folder);
                    string[] hashes = [.. _summaries.Keys.Where(hash => hash.StartsWith(name, StringComparison.Ordinal))];
                    if (HashFolder.IsMatch(name) && !current.Contains(name) && !hashes.Any(server.Portraits.IsDrawing))
                    {
                        Directory.Delete(folder, recursive: true);
                        Array.ForEach(hashes, hash => _summaries.TryRemove(hash, out _));
                        Array.ForEach(hashes, server.Portraits.Forget);
                    }
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Left for the next sweep: the folder may be going with the server.
        }
    }

    /// <param name="Thumbnail">The picture that the file brings, if any.</param>
    private sealed record Summary(bool IsVrm, string? Name, string? Thumbnail);
}
