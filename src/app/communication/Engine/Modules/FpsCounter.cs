using XJ.Log;

namespace XJ.RTC;

/// <summary>Counts frames and logs each window's count when a frame falls beyond it.</summary>
public sealed class FpsCounter(string parentTag, long defaultDuration = 1000)
{
    public const string TAG = "Fps";

    private readonly string mTag = parentTag + "_" + TAG;
    private readonly List<long> mFpsList = [];
    private long mDefaultDuration = defaultDuration;
    private long mLastTime;
    private long mBitrate;
    private long mFps;

    public void setDefaultDuration(long milliseconds) => mDefaultDuration = milliseconds;

    public void addFrame() => addFrame(0);

    public void addFrame(byte[]? data) => addFrame(8 * (data?.Length ?? 0));

    public void addFrame(int bits)
    {
        bool opened = Count(() => JLog.Info(bits != 0 ? $"{mTag}byteSize={mBitrate}:mFps={mFps}" : $"{mTag}mFps={mFps}"));
        mBitrate = opened ? bits : mBitrate + bits;
    }

    /// <summary>Counts a frame with a time value, of which the window's average is logged.</summary>
    public void addFrame(long time)
    {
        mFpsList.Add(time);
        Count(() =>
        {
            JLog.Info(mTag, $"mFps = {mFps},avg={getAvg()}");
            mFpsList.Clear();
        });
    }

    public int getAvg() => mFpsList.Count == 0 ? 0 : (int)((float)mFpsList.Sum() / mFpsList.Count);

    /// <summary>True when the frame opened a new window.</summary>
    private bool Count(Action logWindow)
    {
        long now = TimeHelper.GetMillSecond();
        if (now - mLastTime < mDefaultDuration)
        {
            mFps++;
            return false;
        }

        if (mLastTime > 0)
        {
            logWindow();
        }

        (mLastTime, mFps) = (now, 1);
        return true;
    }
}
