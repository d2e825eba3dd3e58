using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Velto.Server;

/// <summary>
/// Keeps a drawn portrait for each model that brings no picture of its own, drawn once per content and one at a time in
/// the background, so that neither the start nor a list waits for it. Until it is drawn, and for good where the model
/// cannot be drawn, the model shows an outline.
/// </summary>
internal sealed class PortraitStudio(ServerContext server) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<string, Task> _drawings = new();
    private readonly SemaphoreSlim _turn = new(1);
    private readonly CancellationTokenSource _stopping = new();
    private readonly Lazy<string> _outline = new(() => WriteOutline(server.Folders.Thumbnails));
    private volatile bool _cannotDrawHere;

    /// <summary>The portrait's file; the outline's while it is missing, and then it is drawn.</summary>
    public string For(string model, string hash)
    {
        string portrait = Path.Combine(server.Folders.Thumbnails, hash[..16], "portrait.png");
        if (File.Exists(portrait))
        {
            return portrait;
        }

        if (server.Options.PortraitProgram is { Count: > 0 } program && !_cannotDrawHere)
        {
            _drawings.GetOrAdd(hash, _ => Task.Run(() => DrawAsync(program, model, portrait)));
        }

        return _outline.Value;
    }

    internal bool IsDrawing(string hash) => _drawings.TryGetValue(hash, out Task? drawing) && !drawing.IsCompleted;

    public void Dispose()
    {
        _stopping.Cancel();
        Task.WaitAll([.. _drawings.Values], TimeSpan.FromSeconds(10));
        _stopping.Dispose();
    }

    /// <summary>Waits for the drawings asked for so far.</summary>
    internal Task Finished() => Task.WhenAll(_drawings.Values);

    private async Task DrawAsync(IReadOnlyList<string> program, string model, string portrait)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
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

                timeout.CancelAfter(Patience);
                Directory.CreateDirectory(Path.GetDirectoryName(portrait)!);
                (ModelPortrait.Outcome outcome, string said) = await RunAsync(program, model, partial, timeout.Token);
                Keep(outcome, model, partial, portrait, said);
            }
            finally
            {
                _turn.Release();
            }
        }
        catch (OperationCanceledException) when (!_stopping.IsCancellationRequested)
        {
            server.Terminal.WriteLine($"Drawing {Path.GetFileName(model)} took too long; it shows an outline until the next start.");
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure) when (failure is IOException or Win32Exception)
        {
            GiveUpHere(failure.Message);
        }
        finally
        {
            // A drawing given up before its turn made no folder, and deleting in a missing folder throws.
            if (File.Exists(partial))
            {
                File.Delete(partial);
            }
        }
    }

    private static async Task<(ModelPortrait.Outcome, string)> RunAsync(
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
            Task<string> said = drawing.StandardError.ReadToEndAsync(cancel);
            await drawing.StandardOutput.ReadToEndAsync(cancel);
            await drawing.WaitForExitAsync(cancel);
            return ((ModelPortrait.Outcome)drawing.ExitCode, (await said).Trim());
        }
        catch (OperationCanceledException)
        {
            drawing.Kill(entireProcessTree: true);
            throw;
        }
    }

    private void Keep(ModelPortrait.Outcome outcome, string model, string partial, string portrait, string said)
    {
        string name = Path.GetFileName(model);
        string reason = said.Split('\n', StringSplitOptions.TrimEntries).LastOrDefault("");
        switch (outcome)
        {
            case ModelPortrait.Outcome.Drawn:
                File.Move(partial, portrait, overwrite: true);
                break;

            // Kept as its portrait, so that the model is not tried again until it changes.
            case ModelPortrait.Outcome.NotDrawable:
                File.Copy(_outline.Value, portrait, overwrite: true);
                server.Terminal.WriteLine($"{name} cannot be drawn, so it shows an outline: {reason}");
                break;

            default:
                GiveUpHere(reason);
                break;
        }
    }

    /// <summary>Nothing is kept, so that the next start tries again: the fault lies with this machine rather than a model.</summary>
    private void GiveUpHere(string reason)
    {
        if (!_cannotDrawHere)
        {
            _cannotDrawHere = true;
            server.Terminal.WriteLine($"Models are not drawn here, so those without a picture show an outline until the next start: {reason}");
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
