using System.Runtime.CompilerServices;

namespace Velto.Rendering;

/// <summary>The device's copies of one kind of asset. It never keeps an asset alive, and frees the copies of those that are gone.</summary>
/// <param name="idleLimit">Sweeps after which an unused copy goes too; it is made again when needed.</param>
internal sealed class GpuCopies<TAsset, TCopy>(Func<TAsset, TCopy> create, int idleLimit = 150) : IDisposable
    where TAsset : GraphicsAsset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, Entry> _byAsset = [];
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public TCopy For(TAsset asset)
    {
        if (!_byAsset.TryGetValue(asset, out Entry? entry))
        {
            entry = new Entry(new WeakReference<TAsset>(asset), create(asset));
            _byAsset.Add(asset, entry);
            _entries.Add(entry);
        }

        entry.Idle = 0;
        return entry.Copy;
    }

    public void Sweep()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Entry entry = _entries[i];
            if (entry.Asset.TryGetTarget(out TAsset? asset) && asset.IsAlive && ++entry.Idle <= idleLimit)
            {
                continue;
            }

            if (asset is not null)
            {
                _byAsset.Remove(asset);
            }

            entry.Copy.Dispose();
            _entries.RemoveAt(i);
        }
    }

    public void Dispose() => _entries.ForEach(entry => entry.Copy.Dispose());

    private sealed record Entry(WeakReference<TAsset> Asset, TCopy Copy)
    {
        public long Idle { get; set; }
    }
}
