using Broadcasting_Mode.Scripts.Utils;
using LocaAudioVideo_Mode.Scripts;
using LocaAudioVideo_Mode.Scripts.Call;
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Starts and stops the push's two sources: the stage's picture and the RTC engine's sound.</summary>
public sealed class CaptureUtils
{
    private const string TAG = "CaptureUtils";

    private bool iscapture;

    public void Init() => LocaAudioVideoManager.GetInstance().Init(Camera.Main);

    public void InitVideoListener(AudioVideoDataCallback listener) => LocaAudioVideoManager.GetInstance().AddListener(listener);

    public void InitAudioListener(RtcCaptureCallback listener) => RtcManager.GetInstance().AddRtcListener(listener);

    public void StartCapture(int width, int height)
    {
        StopCapture();
        LocaAudioVideoManager.GetInstance().Start(width, height);
        RtcManager.GetInstance().StartCaptureAudio(true);
        iscapture = true;
    }

    public void StopCapture()
    {
        if (!iscapture)
        {
            return;
        }

        iscapture = false;
        try
        {
            LocaAudioVideoManager.GetInstance().Stop();
            RtcManager.GetInstance().StartCaptureAudio(false);
        }
        catch (Exception failure)
        {
            LogUtils.Log(TAG, " err Stop Capture err " + failure.Message);
        }
    }
}
