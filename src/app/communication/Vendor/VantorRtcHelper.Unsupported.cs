using XJ.RTC;

namespace Velto.Communication;

// What the vendor's backend does not offer: some operations fail, the others are passed over.
public sealed partial class VantorRtcHelper
{
    public override void OnRecvMessage(string? cmdStr, string? jsonStr) => throw new NotImplementedException();

    public override void RegisterVideoPreProcessor(ProcessVideoFrame? processor) => throw new NotImplementedException();

    public override object GetVideoDeviceManager() => throw new NotImplementedException();

    public override int PushVideoCaptureFrame(CaptureVideoFrame videoFrame) => -1;

    public override int GetRtcConnectionState() => 0;

    public override void JoinChannel(
        long appID, long userID, string? token, string? channelID, string? rtcLocalName, IMessageHandler? relay)
    {
    }

    public override void SwitchEncodingResolution()
    {
    }

    public override void StartCaptureAudio(bool isCapture)
    {
    }

    public override void AddRtcListener(RtcCaptureCallback? rtcCallback)
    {
    }

    public override void StartRecord()
    {
    }

    public override void StopRecord()
    {
    }

    public override void StartPreview()
    {
    }

    public override void StopPreview()
    {
    }

    public override void HideVideo(bool hide)
    {
    }
}
