namespace Velto.Media;

/// <summary>Measures the peak of the sound over an interval, from 0 to 255.</summary>
internal sealed class VolumeMeter
{
    private int _measuredMs;
    private int _peak;

    /// <summary>0 or less measures nothing.</summary>
    public int IntervalMs { get; set; }

    /// <summary>The level, when this block ends an interval.</summary>
    public int? Add(ReadOnlySpan<short> block)
    {
        if (IntervalMs <= 0)
        {
            return null;
        }

        foreach (short sample in block)
        {
            _peak = Math.Max(_peak, Math.Abs((int)sample));
        }

        _measuredMs += Pcm.BlockMs;
        if (_measuredMs < IntervalMs)
        {
            return null;
        }

        int level = Math.Min(255, _peak >> 7);
        (_measuredMs, _peak) = (0, 0);
        return level;
    }
}
