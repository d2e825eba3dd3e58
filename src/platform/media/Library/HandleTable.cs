using System.Collections.Concurrent;

namespace Velto.Media;

/// <summary>A library's live objects by handle. A handle is never zero and never used twice.</summary>
internal sealed class HandleTable<T> where T : class
{
    private readonly ConcurrentDictionary<nint, T> _objects = new();
    private int _lastHandle;

    public T? this[nint handle] => _objects.GetValueOrDefault(handle);

    public nint Add(T value)
    {
        nint handle = Interlocked.Increment(ref _lastHandle);
        _objects[handle] = value;
        return handle;
    }

    public T? Remove(nint handle) => _objects.TryRemove(handle, out T? value) ? value : null;
}
