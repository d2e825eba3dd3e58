using XJ.RTC;

namespace Velto.Communication;

/// <summary>A backend of the RTC channel, as <see cref="RtcManager"/> drives it on the main thread.</summary>
public abstract class BaseRtcHelper
{
    protected RtcCaptureCallback? _RtcCallback;

    /// <summary>Gets each camera frame before it is sent, as unmirrored upright RGBA, bottom row first. The frame is reused.</summary>
    public delegate void ProcessVideoFrame(CaptureVideoFrame videoFrame);

    public abstract void InitEngine(IRtcEngineEventHandler? handler, bool isTest);

    public abstract void JoinChannel(string channel, string rtcLocalName);

    public abstract void JoinChannel(
        long appID, long userID, string? token, string? channelID, string? rtcLocalName, IMessageHandler? messageHandler);

    public abstract void OnRecvMessage(string? cmdStr, string? jsonStr);

    public abstract void SwitchFrontBack();

    public abstract void SwitchHorizontalVertical(bool isPortrait);

    /// <summary>Leaves the channel. For a reconnection the camera keeps running.</summary>
    public abstract void StopEngine(bool isReconnection);

    public abstract void RegisterVideoPreProcessor(ProcessVideoFrame? processor);

    public abstract void SetParent();

    public abstract void StartRecord();

    public abstract void StopRecord();

    public abstract void StartPreview();

    public abstract void StopPreview();

    public abstract object GetVideoDeviceManager();

    public abstract string[] GetCameraDeviceNames();

    public abstract void HideVideo(bool hide);

    public abstract void HideMask(bool hide);

    public abstract void SetDevice(string device);

    public abstract void SetRtcVideoImageAsLastSibling();

    public abstract int GetRtcConnectionState();

    public abstract int PushVideoCaptureFrame(CaptureVideoFrame videoFrame);

    public abstract void SwitchEncodingResolution();

    public abstract void StartCaptureAudio(bool isCapture);

    public abstract void AddRtcListener(RtcCaptureCallback? rtcCallback);
}
