using System.Collections.Concurrent;

namespace Velto.Server;

/// <summary>Tells the files that are still being written, as a slow copy into a folder writes again and again.</summary>
internal sealed class SettlingFiles(TimeProvider clock)
{
    // A file whose last write is this old is taken to be whole.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);

    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, DateTimeOffset Seen)> _changing = new();

    // A write time ahead of the clock, as a copy that keeps the times of a machine whose clock is fast has, says nothing of
    // whether it has stopped; such a file is taken once it has been seen unchanged for as long.
    public bool IsChanging(string path, long length, DateTime written)
    {
        DateTimeOffset now = clock.GetUtcNow();
        if (now.UtcDateTime - written >= Settling)
        {
            _changing.TryRemove(path, out _);
            return false;
        }

        var seen = _changing.AddOrUpdate(
            path, _ => (length, written, now), (_, was) => (was.Length, was.Written) == (length, written) ? was : (length, written, now));
        return now - seen.Seen < Settling;
    }

    /// <summary>Lets go of the files that are not among <paramref name="present"/>.</summary>
    public void KeepOnly(IReadOnlySet<string> present)
    {
        foreach (string gone in _changing.Keys.Where(path => !present.Contains(path)))
        {
            _changing.TryRemove(gone, out _);
        }
    }
}
