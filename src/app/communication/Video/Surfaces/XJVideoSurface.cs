using System.Collections;
using XJ.Log;

namespace XJ.RTC.Video;

/// <summary>
/// Makes its widget the camera's preview, and paces the camera's reads. It is the pump of every frame that goes out, so a preview is
/// hidden by giving it no size, never by switching it off.
/// </summary>
public sealed class XJVideoSurface : Component
{
    private const int mRenderFps = 40;

    private readonly ReadPacer mPreviewPacer = new();
    private readonly ReadPacer mEncodePacer = new();
    private IRtcEngine? mRtcEngine;

    /// <summary>The capture rate; 0 until the engine has told it, which it may do on any thread.</summary>
    private volatile int mFps;

    public delegate void OnCaptureParamChange(int width, int height, int facing, int rotation);

    public event OnCaptureParamChange? mParamCallback;

    public void OnCaptureParamCallback(int width, int height, int facing, int rotation, int fps)
    {
        if (fps > 0)
        {
            mFps = fps;
        }

        JLog.Info($"fpsTime {fps}");
        if (width != 0)
        {
            mParamCallback?.Invoke(width, height, facing, rotation);
        }
    }

    /// <summary>Starts an encode read when one is due.</summary>
    public bool ReadCameraPixel(long currTime)
    {
        if (mFps is not (> 0 and int fps) || !mEncodePacer.TakeTurn(currTime, fps))
        {
            return false;
        }

        StartRoutine(ReadPixel(encode: true));
        return true;
    }

    public IEnumerator ReadPixel(bool encode)
    {
        yield return Wait.EndOfFrame;
        mRtcEngine?.ReadCameraPixel(encode);
    }

    protected override void OnStart()
    {
        mRtcEngine = IRtcEngine.Get();
        mRtcEngine?.SetRender(Owner.Get<RawImage>(), OnCaptureParamCallback);
    }

    protected override void OnFrame()
    {
        // Not the calendar's clock: setting that back would stop the camera for as long.
        long now = (long)Time.Clock.GetElapsedTime(0).TotalMilliseconds;
        if (mPreviewPacer.TakeTurn(now, mRenderFps) && !ReadCameraPixel(now))
        {
            StartRoutine(ReadPixel(encode: false));
        }
    }

    protected override void OnDestroy() => IRtcEngine.Get()?.SetRender(null, null);
}
