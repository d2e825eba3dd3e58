namespace XJ.RTC.Video;

/// <summary>Counts the camera's reads and what they cost, and reports them every two seconds. Times are Unix ms.</summary>
public sealed class VideoCaptureTracker
{
    public const string CAPTURE_SLOT = "VCapture";
    public const int REPORT_DURATION = 2000;

    private int mCVType;
    private long mCFps;
    private long mCVEFps;
    private long mLastReprotTime;
    private long mStartTime;
    private long mPreviewStopTime;
    private long mTotalCost;
    private long mPreviewCost;

    public void Init(int type) => mCVType = type;

    public void OnCaptureStart(bool isEncode, long startTime)
    {
        mStartTime = startTime;
        mCVEFps += isEncode ? 1 : 0;
        mCFps++;
    }

    /// <summary>The frame is ready to be handed over.</summary>
    public void OnEncodeStop(long time) => mPreviewStopTime = time;

    public void OnCaptureStop(bool isEncode, long time)
    {
        mTotalCost += time - mStartTime;
        mPreviewCost += isEncode ? mPreviewStopTime - mStartTime : 0;
        if (mLastReprotTime == 0)
        {
            mLastReprotTime = time;
        }
        else if (mCFps != 0 && time - mLastReprotTime >= REPORT_DURATION)
        {
            // Also when the cost is 0, as it usually is: a texture frame is ready within the millisecond.
            mLastReprotTime = time;
            Report();
        }
    }

    private static int Per(long total, long count) => count == 0 ? 0 : (int)(total / count);

    private void Report()
    {
        const int WindowSeconds = REPORT_DURATION / 1000;
        var reprotInfo = new
        {
            CVFps = Per(mCFps, WindowSeconds),
            CVPFps = Per(mCVEFps, WindowSeconds),
            CVPCost = Per(mPreviewCost, mCVEFps),
            CVCost = Per(mTotalCost, mCFps),
            CVType = mCVType,
        };
        IRtcEngine.DoReport(CAPTURE_SLOT, Json.Write(reprotInfo));
        mCFps = mCVEFps = mTotalCost = mPreviewCost = 0;
    }
}
