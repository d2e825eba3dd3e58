using System.Collections.Concurrent;

namespace Velto.Media;

/// <summary>For sound or for video: whether a channel sends its own, and whose it takes. Safe on any thread.</summary>
internal sealed class StreamChoice(bool publishes, bool takesEveryone)
{
    private readonly ConcurrentDictionary<long, bool> _chosen = new();

    public bool OwnMuted { get; set; }

    public bool OthersMuted { get; set; }

    public bool Sends => publishes && !OwnMuted;

    public void Choose(long uid, bool takes) => _chosen[uid] = takes;

    public bool Takes(long uid) => !OthersMuted && _chosen.GetValueOrDefault(uid, takesEveryone);
}
