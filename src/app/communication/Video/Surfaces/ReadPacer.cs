namespace XJ.RTC.Video;

/// <summary>Spreads a number of reads over each second: after every read, the rest of the second is shared among those still due.</summary>
internal sealed class ReadPacer
{
    private const int SecondMs = 1000;

    /// <summary>A displayed frame that comes a little early would otherwise push the read a whole frame back.</summary>
    private const int SlackMs = 5;

    private long? _lastRead;
    private long? _interval;
    private long _budget = SecondMs;
    private int _reads;

    /// <summary>Whether a read is due now; if so, it is counted.</summary>
    public bool TakeTurn(long now, int readsPerSecond)
    {
        long waited = now - (_lastRead ??= now);
        if (waited < (_interval ?? SecondMs / readsPerSecond) - SlackMs)
        {
            return false;
        }

        _lastRead = now;
        (_reads, _budget) = _reads + 1 < readsPerSecond ? (_reads + 1, _budget - waited) : (0, SecondMs);
        _interval = _budget / (readsPerSecond - _reads);
        return true;
    }
}
