using XJ.RTC;

namespace Velto.Communication;

/// <summary>
/// The app's door to the camera and the RTC channel. Until there is a backend, calls do nothing and registrations are lost.
/// </summary>
public sealed class RtcManager : BaseSingleton<RtcManager>
{
    private BaseRtcHelper? _backend;
    private bool _isHideVideo = true;

    /// <summary>A split screen always shows the camera.</summary>
    private BaseRtcHelper? HidingBackend => ApplicationRuntime.GetIsSplitScreen() ? null : _backend;

    public static bool GetIsHideVideo() => GetInstance()._isHideVideo;

    /// <summary>Keeps a backend that exists, with its handler.</summary>
    public void InitRtc(IRtcEngineEventHandler? handler)
    {
        if (_backend is null)
        {
            _backend = new XjRtcHelper();
            _backend.InitEngine(handler, WebUrlAddress.isTest);
        }
    }

    /// <param name="rtcLocalName">The name of the widget that shows the camera.</param>
    public void JoinChannel(
        long appID, long userID, string? token, string? channelID, string? rtcLocalName, IMessageHandler? messageHandler) =>
        _backend?.JoinChannel(appID, userID, token, channelID, rtcLocalName, messageHandler);

    public void StopRtc(bool isReconnection)
    {
        _backend?.StopEngine(isReconnection);
        _backend = null;
    }

    public void OnRecvMessage(string? cmdStr, string? jsonStr) => _backend?.OnRecvMessage(cmdStr, jsonStr);

    public void StartRecord() => _backend?.StartRecord();

    public void StopRecord() => _backend?.StopRecord();

    public void SetParent() => _backend?.SetParent();

    public void StartPreview() => _backend?.StartPreview();

    public void StopPreview() => _backend?.StopPreview();

    public void SwitchFrontBack() => _backend?.SwitchFrontBack();

    public void SwitchEncodingResolution() => _backend?.SwitchEncodingResolution();

    public void SetRtcVideoImageAsLastSibling() => _backend?.SetRtcVideoImageAsLastSibling();

    public void SwitchHorizontalVertical(bool isPortrait) => _backend?.SwitchHorizontalVertical(isPortrait);

    public void RegisterVideoPreProcessor(BaseRtcHelper.ProcessVideoFrame? processor) => _backend?.RegisterVideoPreProcessor(processor);

    public void AddRtcListener(RtcCaptureCallback? rtcCallback) => _backend?.AddRtcListener(rtcCallback);

    public void StartCaptureAudio(bool isCapture) => _backend?.StartCaptureAudio(isCapture);

    public void SetDevice(string device) => _backend?.SetDevice(device);

    public void HideVideo(bool value)
    {
        if (HidingBackend is { } backend)
        {
            _isHideVideo = value;
            backend.HideVideo(value);
        }
    }

    public void HideMask(bool value) => HidingBackend?.HideMask(value);

    public string[]? GetCameraDeviceNames() => _backend?.GetCameraDeviceNames();

    public int PushVideoCaptureFrame(CaptureVideoFrame videoFrame) => _backend?.PushVideoCaptureFrame(videoFrame) ?? -1;

    /// <summary>Takes effect at the next encoder configuration.</summary>
    public void SetFrameRate(int frameRate) => RtcConfig.frameRate = frameRate;

    /// <summary>The coding size is the same for every type.</summary>
    public void SetResolution(int type) => Log.Info($"SetResolution:{type}");
}
