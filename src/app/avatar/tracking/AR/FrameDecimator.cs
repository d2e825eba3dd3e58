/*
 * Decides frame by frame what to drop, so that the frames kept average the target rate.
 * UpdateIncomingFrameRate has to run before DropFrame for each frame, as it measures the rate that
 * DropFrame judges by. DropFrame then hands over to DropsOneOfSeveral or DropsAllButOne, which
 * share the two run counters and pass a division remainder on to the next cycle through
 * _overshootModifier. Nothing here locks, so calls must not overlap.
 */
namespace Velto.Drive;

/// <summary>Thins a stream of frames evenly down to a target rate, judging by the rate at which they have lately come.</summary>
public sealed class FrameDecimator
{
    public const int DefaultFrameRate = 15;

    private const int kFrameHistoryWindowMs = 2000;
    private const int kFrameCountHistorySize = 90;

    /// <summary>Unix milliseconds, newest first; 0 is empty.</summary>
    private readonly long[] _incomingFrameTimes = new long[kFrameCountHistorySize];
    private float _incomingFrameRate;
    private int _targetFrameRate = DefaultFrameRate;
    private int _overshootModifier, _dropCount, _keepCount;
    private bool _enableTemporalDecimation = true;

    private int RoundedRate => (int)(_incomingFrameRate + 0.5f);

    public void Reset()
    {
        Array.Clear(_incomingFrameTimes);
        (_incomingFrameRate, _overshootModifier, _dropCount, _keepCount) = (0, 0, 0, 0);
        (_targetFrameRate, _enableTemporalDecimation) = (DefaultFrameRate, true);
    }

    public void EnableTemporalDecimation(bool enable) => _enableTemporalDecimation = enable;

    public void SetTargetFrameRate(int rate) => _targetFrameRate = rate;

    /// <summary>Counts a frame that has just come.</summary>
    public void UpdateIncomingFrameRate()
    {
        long now = TimeUtils.GetTimeStamp();
        Array.Copy(_incomingFrameTimes, 0, _incomingFrameTimes, 1, kFrameCountHistorySize - 1);
        _incomingFrameTimes[0] = now;
        MeasureRate(now);
    }

    /// <summary>Decides on the frame that was counted last.</summary>
    public bool DropFrame()
    {
        if (!_enableTemporalDecimation || _incomingFrameRate <= 0)
        {
            return false;
        }

        // Zero has to leave here, because DropsAllButOne divides by the target.
        if (_targetFrameRate == 0)
        {
            return true;
        }

        if (RoundedRate <= _targetFrameRate)
        {
            return false;
        }

        int overshoot = RoundedRate + _overshootModifier - _targetFrameRate;
        if (overshoot < 0)
        {
            (overshoot, _overshootModifier) = (0, 0);
        }

        // From 30 to 20 the overshoot is 10, and 20 < 30 picks the first way; from 30 to 15 it is
        // 15, and 30 < 30 fails. An overshoot of 0 must take the second way, which then keeps the
        // frame, since the first divides by it.
        return overshoot > 0 && 2 * overshoot < (int)_incomingFrameRate ? DropsOneOfSeveral(overshoot) : DropsAllButOne(overshoot);
    }

    public int InputFrameRate()
    {
        MeasureRate(TimeUtils.GetTimeStamp());
        return RoundedRate;
    }

    public int GetDecimatedFrameRate() => _enableTemporalDecimation ? Math.Min(InputFrameRate(), _targetFrameRate) : InputFrameRate();

    private bool DropsOneOfSeveral(int overshoot)
    {
        if (_dropCount != 0)
        {
            _dropCount = 0;
            return true;
        }

        // From 30 to 22 the overshoot is 8, so a cycle is 30 / 8 = 3 frames. The remainder 6
        // lowers the next overshoot by 2, which makes that cycle 30 / 6 = 5. Together they keep 2
        // + 4 of 8 frames, or 22.5 a second. The keep count restarts at 1 because the dropped
        // frame belongs to the cycle.
        if (_keepCount < RoundedRate / overshoot)
        {
            _keepCount++;
            return false;
        }

        (_overshootModifier, _keepCount) = (-(RoundedRate % overshoot) / 3, 1);
        return true;
    }

    private bool DropsAllButOne(int overshoot)
    {
        _keepCount = 0;
        // From 30 to 12 the overshoot is 18: one drop, one keep, remainder 6. The next overshoot
        // is 24: two drops, one keep. That keeps 2 of 5 frames, exactly 12 a second.
        if (_dropCount < overshoot / _targetFrameRate)
        {
            _dropCount++;
            return true;
        }

        (_overshootModifier, _dropCount) = (overshoot % _targetFrameRate, 0);
        return false;
    }

    private void MeasureRate(long now)
    {
        // Entry 0 is left out, so the count equals the intervals between now and the oldest recent
        // frame: 60 intervals over 1998 ms give about 30. A span that is not positive, as after a
        // clock step backwards, yields 1 instead of a division by zero.
        int recent = _incomingFrameTimes[1..^1].TakeWhile(time => time != 0 && now - time <= kFrameHistoryWindowMs).Count();
        long span = now - _incomingFrameTimes[recent];
        _incomingFrameRate = recent == 0 ? 0 : span <= 0 ? 1 : recent * 1000f / span;
    }
}
