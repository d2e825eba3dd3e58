using Velto.Media;
using XJ.Log;
using XJ.RTC.Video;

namespace XJ.RTC;

/// <summary>Shows one remote user of a further channel in a widget.</summary>
public sealed class RemoteRenderView
{
    private readonly StreamPicture mPicture = new();
    private RawImage? mRenders;

    public RemoteRenderView(string key) => JLog.Info("RemoteRenderView create " + key);

    /// <summary>A frame's rows run top down and a texture's bottom up, hence the flip.</summary>
    public static void SetRenderInfo(RawImage render, int width, int height) =>
        CaptureGeometry.Fill(render, width, height, new Vector2(1, -1));

    public void SetRemodeRender(RawImage image) => mRenders = image;

    /// <summary>Called on the library's thread. The frame is I420, whatever format is named.</summary>
    public void OnDecodedVideoFrame(ReadOnlySpan<byte> buffer, int width, int height, int pixel_fmt)
    {
        if (mPicture.Store(buffer, width, height, PixelCode.I420))
        {
            MainThreadHelper.QueueOnMainThread(RenderYUVData);
        }
    }

    public void OnDestroy()
    {
        JLog.Info("RemoteVideoManager OnDestroy");
        mRenders = null;
        mPicture.Release();
    }

    private void RenderYUVData()
    {
        if (mRenders is { IsAlive: true } widget)
        {
            mPicture.ShowIn(widget, SetRenderInfo);
        }
    }
}
