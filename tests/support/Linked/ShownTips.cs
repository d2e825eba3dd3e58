using Velto.Base;

namespace Velto.Testing;

/// <summary>
/// Every tip shown while this lives, a repeated one as often as it came. The panel holds only the last tip of a frame, and the
/// avatar's loading often replaces another at once, so the console, which keeps each, is read instead.
/// </summary>
public sealed class ShownTips : IDisposable
{
    public ShownTips() => Log.Written += Note;

    /// <summary>Written on the main thread, which is the test's, so it needs no lock.</summary>
    public List<string> All { get; } = [];

    public void Dispose() => Log.Written -= Note;

    private void Note(LogLevel _, string line)
    {
        if (line.StartsWith(PanelManager.TipLine, StringComparison.Ordinal))
        {
            All.Add(line[PanelManager.TipLine.Length..]);
        }
    }
}
