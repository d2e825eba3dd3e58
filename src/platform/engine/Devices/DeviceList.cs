namespace Velto.Engine;

/// <summary>The world's devices of one kind. The host adds sources, which are asked each time since devices come and go.</summary>
internal sealed class DeviceList<T>
{
    private readonly Lock _lock = new();
    private Func<IEnumerable<T>>[] _sources = [];

    /// <summary>Empty while no engine runs, as a media thread may ask after the end.</summary>
    public static IReadOnlyList<T> Present =>
        [.. World.CurrentOrNull?.Provided<DeviceList<T>>()?._sources.SelectMany(source => source()) ?? []];

    public static void Add(Func<IEnumerable<T>> source)
    {
        DeviceList<T> list = World.Current.Service<DeviceList<T>>();
        lock (list._lock)
        {
            list._sources = [.. list._sources, source];
        }
    }
}
