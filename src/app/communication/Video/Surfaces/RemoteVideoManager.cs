using Velto.Media;
using XJ.Log;

namespace XJ.RTC.Video;

/// <summary>The engine's module that shows the main channel's remote video in a widget, as a mirror image.</summary>
public sealed class RemoteVideoManager : BaseRtcEngineModule
{
    private readonly StreamPicture mPicture = new();
    private RawImage? mRenders;

    public RemoteVideoManager(IRtcEngineApi engine) : base(engine) => JLog.Info("RemoteVideoManager");

    /// <summary>A frame's rows run top down and a texture's bottom up, hence the second flip.</summary>
    public static void SetRenderInfo(RawImage render, int width, int height) =>
        CaptureGeometry.Fill(render, width, height, new Vector2(-1, -1));

    public override void OnCreate() => JLog.Info("RemoteVideoManager OnCreate");

    public override void OnDestroy()
    {
        JLog.Info("RemoteVideoManager OnDestroy");
        mRtcEngineApi?.LocalRegisterDecodeVideo(null);
        mRenders = null;
        mPicture.Release();
        base.OnDestroy();
    }

    public void SetRemodeRender(RawImage image)
    {
        mRenders = image;
        mRtcEngineApi?.LocalRegisterDecodeVideo(OnDecodedVideoFrame);
    }

    /// <summary>Called on the library's thread.</summary>
    public void OnDecodedVideoFrame(VideoFrame videoFrame)
    {
        if (mPicture.Store(videoFrame.data, videoFrame.width, videoFrame.height, PixelCode.I420))
        {
            MainThreadHelper.QueueOnMainThread(RenderYUVData);
        }
    }

    public void RenderYUVData()
    {
        if (mRenders is { IsAlive: true } widget)
        {
            mPicture.ShowIn(widget, SetRenderInfo);
        }
    }
}
