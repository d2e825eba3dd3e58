namespace Velto.Server;

/// <summary>A place to stream to, from a platform's start call to its stop call.</summary>
/// <param name="owner">Proves who may close it.</param>
internal sealed class LiveRoom(long id, string name, string owner)
{
    // What the publisher sent last may still be on its way when the stop call comes.
    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _closed = new();

    public long Id => id;

    /// <summary>May be shown, unlike <see cref="Key"/>.</summary>
    public string Name => name;

    public string Owner => owner;

    public string Key { get; } = Secrets.Create();

    public bool IsTaken { get; set; }

    public CancellationToken Closed => _closed.Token;

    public void Close() => _closed.CancelAfter(LastWords);
}
