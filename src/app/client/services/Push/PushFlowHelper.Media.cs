using LocaAudioVideo_Mode.Scripts.Call;
using Velto.Communication;
using Velto.HostClint.Common.Config;

namespace Velto.HostClint.Common;

// The way of picture and sound from their capture to the RTMP writer.
public sealed partial class PushFlowHelper
{
    private readonly CaptureUtils _captureUtils = new();
    private readonly RtmpPushUtils _rtmpPushUtils = new();

    public int CaptureWidth { get; private set; } = RtmpPushConfig.EncodingWidth;

    public int CaptureHeight { get; private set; } = RtmpPushConfig.EncodingHeight;

    /// <summary>Null while media are to be dropped.</summary>
    private RtmpPushUtils? Writer => isPushRtmp ? _rtmpPushUtils : null;

    /// <summary>Starts the capture and connects to the push address. Success is reported once the server has taken the stream.</summary>
    public async void StartCapture()
    {
        // The stream starts afresh even if the listener left a failed or lost connection unstopped.
        StopMedia();
        _stage = Stage.Connecting;

        // A logout replaces the camera and the RTC engine, so neither is taken from an earlier push.
        _captureUtils.Init();
        _captureUtils.InitVideoListener(ListenToPicture());
        _captureUtils.InitAudioListener(ListenToSound());
        (CaptureWidth, CaptureHeight) = (Rendered(Screen.Width), Rendered(Screen.Height));
        _captureUtils.StartCapture(CaptureWidth, CaptureHeight);
        DebugTool.Log(TAG, "StartCapture", true);

        // The listeners may be replaced while the push runs.
        RtmpOutcome outcome = await _rtmpPushUtils.StartRtmp(
            _Live_Mode, _rtmpPushUrl, CaptureWidth, CaptureHeight, RtmpPushConfig.EncodingWidth, RtmpPushConfig.EncodingHeight,
            state => _OnPushState?.Invoke(state));
        if (outcome == RtmpOutcome.Opened && _stage == Stage.Connecting)
        {
            _stage = Stage.Pushing;
            _OnSuccessful?.Invoke(_Live_Mode);
        }
    }

    private static int Rendered(int screenPixels) => (int)MathF.Round(screenPixels * Screen.RenderScale);

    private AudioVideoDataCallback ListenToPicture()
    {
        var hub = new AudioVideoDataCallback();
        hub.VideoTextureIDCallbackEvent += (textureId, width, height) => Writer?.PushRtmpVideoData(textureId, width, height);
        hub.VideoDataCallbackEvent += rgba => Writer?.PushRtmVideoData(rgba);
        return hub;
    }

    private RtcCaptureCallback ListenToSound()
    {
        var hub = new RtcCaptureCallback();
        hub.AudioCallbackEvent += (pcm, frames, rate, channels, sampleSize) =>
            Writer?.PushRtmpAudioData(pcm, frames, rate, channels, sampleSize);
        return hub;
    }

    private void StopMedia()
    {
        _stage = Stage.Idle;
        _rtmpPushUtils.StopRtmp();
        _captureUtils.StopCapture();
    }
}
