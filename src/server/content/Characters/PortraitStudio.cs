using System.Collections.Concurrent;
using System.ComponentModel;
using SkiaSharp;

namespace Velto.Server;

/// <summary>
/// Keeps a drawn portrait for each model that brings no picture of its own, drawn once per content and one at a time in
/// the background, so that neither the start nor a list waits for it. Until it is drawn, and for good where the model
/// cannot be drawn, the model shows an outline.
/// </summary>
internal sealed class PortraitStudio : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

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
        PortraitFiles.ClearLeftovers(server.Folders.Thumbnails);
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
                if (!PortraitFiles.TryCopy(model, hash, copy))
                {
                    // The content that was asked for is gone; a new one gets its own drawing at the next list, and this
                    // one again should it come back.
                    _drawings.TryRemove(hash, out _);
                    return;
                }

                timeout.CancelAfter(Patience);
                (int exitCode, string said) = await PortraitChild.RunAsync(program, copy, partial, timeout.Token);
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
            PortraitFiles.DeleteIfThere(copy);
            PortraitFiles.DeleteIfThere(partial);
        }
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
                GiveUpHere(PortraitChild.LastLine(said) ?? "the drawing program finds no graphics.");
                break;

            case ModelPortrait.Outcome.NotDrawable:
                KeepOutline(name, portrait, PortraitChild.LastLine(said) ?? "the drawing program says not why.");
                break;

            // It died on this model, as it may of memory or on a bad file: others are still worth drawing.
            default:
                KeepOutline(name, portrait, PortraitChild.HowItEnded(exitCode));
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
