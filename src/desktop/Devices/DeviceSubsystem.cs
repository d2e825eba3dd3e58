using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>
/// One of SDL's device subsystems. Media threads may outlive it, so it closes what they left open and then answers nothing.
/// </summary>
internal abstract class DeviceSubsystem(SDL_InitFlags flag) : IDisposable
{
    private readonly Lock _lock = new();
    private readonly List<WeakReference<IDisposable>> _opened = [];
    private bool _isRunning = SDL_InitSubSystem(flag);

    public virtual void Dispose()
    {
        lock (_lock)
        {
            foreach (WeakReference<IDisposable> entry in _opened)
            {
                (entry.TryGetTarget(out IDisposable? device) ? device : null)?.Dispose();
            }

            if (_isRunning)
            {
                _isRunning = false;
                SDL_QuitSubSystem(flag);
            }
        }
    }

    protected T[] ListDevices<T>(Func<IEnumerable<T>> list)
    {
        lock (_lock)
        {
            return _isRunning ? [.. list()] : [];
        }
    }

    /// <param name="failed">Given SDL's reason; by default a warning names the device.</param>
    protected T? OpenDevice<T>(string name, Func<T?> open, Action<string>? failed = null) where T : class, IDisposable
    {
        lock (_lock)
        {
            if (!_isRunning || open() is not { } device)
            {
                (failed ?? (reason => Log.Warning($"\"{name}\" cannot be opened: {reason}")))(SDL_GetError() ?? "");
                return null;
            }

            _opened.RemoveAll(entry => !entry.TryGetTarget(out _));
            _opened.Add(new WeakReference<IDisposable>(device));
            return device;
        }
    }

    /// <summary>Copies one of SDL's lists and frees it.</summary>
    protected static List<T> Items<T>(SDLArray<T>? list) where T : unmanaged
    {
        using (list)
        {
            return [.. Enumerable.Range(0, list?.Count ?? 0).Select(i => list![i])];
        }
    }
}
