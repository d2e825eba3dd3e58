using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Velto.Engine;
using Velto.Vrm;

namespace Velto.Server;

/// <summary>
/// Keeps a drawn portrait for each model that brings no picture of its own, drawn once per content and one at a time in
/// the background, so that neither the start nor a list waits for it. Until it is drawn, and for good where the model
/// cannot be drawn, the model shows an outline.
/// </summary>
internal sealed class PortraitStudio : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // Enough for the last lines of a message; a model that makes the drawing print without end costs no more.
    private const int SaidChars = 4096;
    private const int ReasonChars = 300;

    private readonly ServerContext _server;
    private readonly ConcurrentDictionary<string, Task> _drawings = new();
    private readonly SemaphoreSlim _turn = new(1);
    private readonly CancellationTokenSource _stopping = new();
    private readonly Lazy<string> _outline;
    private volatile bool _cannotDrawHere;

    public PortraitStudio(ServerContext server)
    {
        _server = server;
        _outline = new(() => WriteOutline(server.Folders.Thumbnails));
        ClearLeftovers(server.Folders.Thumbnails);
    }

    /// <summary>The portrait's file; the outline's while it is missing, and then it is drawn.</summary>
    public string For(string model, string hash)
    {
        string portrait = Path.Combine(_server.Folders.Thumbnails, hash[..16], "portrait.png");
        if (File.Exists(portrait))
        {
            return portrait;
        }

        if (_server.Options.PortraitProgram is { Count: > 0 } program && !_cannotDrawHere)
        {
            _drawings.GetOrAdd(hash, _ => Task.Run(() => DrawAsync(program, model, hash, portrait)));
        }

        return _outline.Value;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        Task.WaitAll([.. _drawings.Values], TimeSpan.FromSeconds(10));
        _stopping.Dispose();
    }

    /// <summary>Waits for the drawings asked for so far.</summary>
    internal Task Finished() => Task.WhenAll(_drawings.Values);

    internal bool IsDrawing(string hash) => _drawings.TryGetValue(hash, out Task? drawing) && !drawing.IsCompleted;

    /// <summary>Lets go of a finished drawing whose folder has been swept away, so that the model is drawn again should it come back.</summary>
    internal void Forget(string hash)
    {
        if (_drawings.TryGetValue(hash, out Task? drawing) && drawing.IsCompleted)
        {
            _drawings.TryRemove(KeyValuePair.Create(hash, drawing));
        }
    }

    private async Task DrawAsync(IReadOnlyList<string> program, string model, string hash, string portrait)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        string name = Path.GetFileName(model);
        string folder = Path.GetDirectoryName(portrait)!;
        // Beside the portrait, in the content's own folder, which is not to be swept while IsDrawing says so.
        string copy = Path.Combine(folder, $"model.{Guid.NewGuid():N}.vrm");
        string partial = $"{portrait}.{Guid.NewGuid():N}";
        try
        {
            await _turn.WaitAsync(timeout.Token);
            try
            {
                if (_cannotDrawHere)
                {
                    return;
                }

                Directory.CreateDirectory(folder);
                if (!TryCopy(model, hash, copy))
                {
                    // The content that was asked for is gone; a new one gets its own drawing at the next list, and this
                    // one again should it come back.
                    _drawings.TryRemove(hash, out _);
                    return;
                }

                timeout.CancelAfter(Patience);
                (int exitCode, string said) = await RunAsync(program, copy, partial, timeout.Token);
                Keep(exitCode, name, partial, portrait, said);
            }
            finally
            {
                _turn.Release();
            }
        }
        catch (OperationCanceledException) when (!_stopping.IsCancellationRequested)
        {
            _server.Terminal.WriteLine($"Drawing {name} took too long; it shows an outline until the next start.");
        }
        catch (OperationCanceledException)
        {
        }

        // The program does not start at all, which it would not for any other model either.
        catch (Win32Exception failure)
        {
            GiveUpHere(failure.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _server.Terminal.WriteLine($"{name} is not drawn, so it shows an outline until the next start: {failure.Message}");
        }
        finally
        {
            DeleteIfThere(copy);
            DeleteIfThere(partial);
        }
    }

    /// <summary>
    /// Copies the model, up to the importer's limit, into a file of the server's own that the drawing is given, and tells
    /// whether the copy is the content that was hashed. Hashing again after drawing could not tell what the drawing read
    /// from a file that changed on the way, nor keep a link or a pipe from being handed over; a private copy is drawn from
    /// exactly the bytes hashed, and nothing else can change it.
    /// </summary>
    /// <exception cref="IOException">The model cannot be read for another reason than being gone, or the copy not written.</exception>
    private static bool TryCopy(string model, string hash, string copy)
    {
        FileStream source;
        long length;
        try
        {
            source = RegularFile.Open(model, VrmImporter.MaxFileBytes, out length);
        }
        catch (FileNotFoundException)
        {
            return false;
        }

        using (source)
        using (var target = new FileStream(copy, FileMode.CreateNew, FileAccess.Write))
        using (var sha256 = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
        {
            byte[] buffer = new byte[1 << 16];
            for (long left = length; left > 0;)
            {
                // Read only as far as the length it had, so that one still being written cannot run on.
                int read = source.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
                if (read == 0)
                {
                    return false;
                }

                sha256.AppendData(buffer, 0, read);
                target.Write(buffer, 0, read);
                left -= read;
            }

            return Convert.ToHexStringLower(sha256.GetHashAndReset()) == hash;
        }
    }

    private static async Task<(int ExitCode, string Said)> RunAsync(
        IReadOnlyList<string> program, string model, string picture, CancellationToken cancel)
    {
        // Its input is its own, open and silent until it ends: the server's may be a terminal or a pipe that something else reads.
        var start = new ProcessStartInfo(program[0], [.. program.Skip(1), model, picture])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process drawing = Process.Start(start)!;
        try
        {
            Task<string> said = TailAsync(drawing.StandardError, cancel);
            Task output = drawing.StandardOutput.BaseStream.CopyToAsync(Stream.Null, cancel);
            await drawing.WaitForExitAsync(cancel);

            // Something that it started may hold its output open after it has ended.
            await Task.WhenAll(said, output).WaitAsync(cancel);
            return (drawing.ExitCode, await said);
        }
        catch (OperationCanceledException)
        {
            try
            {
                drawing.Kill(entireProcessTree: true);
            }
            catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
            {
                // It ended on its own just now.
            }

            throw;
        }
    }

    /// <summary>The end of what the reader says, at most <see cref="SaidChars"/> long.</summary>
    private static async Task<string> TailAsync(StreamReader reader, CancellationToken cancel)
    {
        var tail = new StringBuilder();
        char[] chunk = new char[SaidChars];
        int read;
        while ((read = await reader.ReadAsync(chunk, cancel)) > 0)
        {
            tail.Append(chunk, 0, read);
            if (tail.Length > 2 * SaidChars)
            {
                tail.Remove(0, tail.Length - SaidChars);
            }
        }

        return tail.ToString(Math.Max(0, tail.Length - SaidChars), Math.Min(tail.Length, SaidChars));
    }

    private void Keep(int exitCode, string name, string partial, string portrait, string said)
    {
        switch ((ModelPortrait.Outcome)exitCode)
        {
            case ModelPortrait.Outcome.Drawn when File.Exists(partial):
                File.Move(partial, portrait, overwrite: true);
                break;

            case ModelPortrait.Outcome.Drawn:
                throw new IOException("its drawing ended without a picture.");

            case ModelPortrait.Outcome.NoGraphics:
                GiveUpHere(LastLine(said) ?? "the drawing program finds no graphics.");
                break;

            case ModelPortrait.Outcome.NotDrawable:
                KeepOutline(name, portrait, LastLine(said) ?? "the drawing program says not why.");
                break;

            // It died on this model, as it may of memory or on a bad file: others are still worth drawing.
            default:
                KeepOutline(name, portrait, HowItEnded(exitCode));
                break;
        }
    }

    /// <summary>Kept as its portrait, so that the model is not tried again until it changes.</summary>
    private void KeepOutline(string name, string portrait, string reason)
    {
        File.Copy(_outline.Value, portrait, overwrite: true);
        _server.Terminal.WriteLine($"{name} cannot be drawn, so it shows an outline: {reason}");
    }

    /// <summary>Nothing is kept, so that the next start tries again: the fault lies with this machine rather than a model.</summary>
    private void GiveUpHere(string reason)
    {
        if (!_cannotDrawHere)
        {
            _cannotDrawHere = true;
            _server.Terminal.WriteLine($"Models are not drawn here, so those without a picture show an outline until the next start: {reason}");
        }
    }

    /// <summary>The last line said, fit for one line of the terminal; null where nothing was said.</summary>
    private static string? LastLine(string said)
    {
        string last = said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).LastOrDefault("");
        string plain = new([.. last.Take(ReasonChars).Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        return plain.Length == 0 ? null : plain;
    }

    // A process that a signal ends is given 128 and the signal's number as its exit code by the runtime, as by a shell.
    private static string HowItEnded(int exitCode) => !OperatingSystem.IsWindows() && exitCode is > 128 and <= 128 + 64
        ? string.Create(CultureInfo.InvariantCulture, $"its drawing was killed by signal {exitCode - 128}.")
        : string.Create(CultureInfo.InvariantCulture, $"its drawing ended with exit code {exitCode}.");

    /// <summary>
    /// Removes what a server that was killed left behind while it wrote: the drawings' pictures and copies of models, and
    /// the files that <see cref="SafeFile"/> writes first. Each has a GUID in its name, which no kept file has. No other
    /// server runs on this folder, since the lock is taken first.
    /// </summary>
    private static void ClearLeftovers(string thumbnails)
    {
        var everywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        try
        {
            var leftovers = Directory.Exists(thumbnails) ? Directory.GetFiles(thumbnails, "*", everywhere) : [];
            foreach (string leftover in leftovers.Where(path => Path.GetFileName(path).Split('.').Any(IsGuid)))
            {
                File.Delete(leftover);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What stays is tried again at the next start, and stands in nobody's way meanwhile.
        }
    }

    private static bool IsGuid(string part) => part.Length == 32 && Guid.TryParseExact(part, "N", out _);

    private static void DeleteIfThere(string path)
    {
        try
        {
            // A drawing given up before its turn made no folder, and deleting in a missing folder throws.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next start clears it.
        }
    }

    /// <summary>A head and shoulders in outline.</summary>
    private static string WriteOutline(string folder)
    {
        using var surface = SKSurface.Create(new SKImageInfo(ModelPortrait.Size, ModelPortrait.Size));
        using var paint = new SKPaint { Color = new SKColor(0xFFB9B3D6), IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xFFEEEBF8));
        surface.Canvas.DrawCircle(128, 104, 48, paint);
        surface.Canvas.DrawOval(128, 256, 92, 90, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        string outline = Path.Combine(folder, "outline.png");
        SafeFile.Write(outline, png.ToArray());
        return outline;
    }
}
