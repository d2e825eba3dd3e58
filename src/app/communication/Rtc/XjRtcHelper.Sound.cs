/*
 * Switches the engine's sound sources on and off and forwards captured sound to one listener.
 * StartCaptureAudio mixes the microphone with playback, while ScreenCaptureControlIos takes
 * playback and the screen without the microphone. Both register OnCapturedSound, which works out
 * the frame count and calls the listener set by AddRtcListener.
 */
using System.Globalization;
using XJ.RTC;
using XJ.RTC.Audio;

namespace Velto.Communication;

// The capture of sound, which the live push listens to, and of the screen.
public sealed partial class XjRtcHelper
{
    private const int MicrophonePercent = 200;
    private const int PlaybackPercent = 60;
    private const int BytesPerSample = 2;

    /// <summary>
    /// "iOS 13.4" is cut to "13" and gives true; "iOS 12.5" gives false, as does text whose first
    /// part is not a number.
    /// </summary>
    public static bool IsiOSVersionGreaterThan12(string version) =>
        int.TryParse(version.Replace("iOS ", "").Split('.')[0], CultureInfo.InvariantCulture, out int major) && major > 12;

    /// <summary>
    /// Holds one listener: a new one replaces the last, and null ends the forwarding.
    /// </summary>
    public override void AddRtcListener(RtcCaptureCallback? rtcCallback) => _RtcCallback = rtcCallback;

    public override void StartCaptureAudio(bool isCapture)
    {
        if (mRtcEngine is not { } engine)
        {
            return;
        }

        if (isCapture)
        {
            engine.EnableAudio(true);
            engine.EnableSubMix(true);
            engine.AdjustMicVolume(MicrophonePercent);
            engine.AdjustSubMixVolume(PlaybackPercent);
        }
        else
        {
            engine.EnableSubMix(false);
            engine.EnableAudio(false);
        }

        ListenToSound(engine);
    }

    public void SetEnableSubMix(bool enable) => mRtcEngine?.EnableSubMix(enable);

    public void ScreenCaptureControlIos(bool isStartScreen)
    {
        if (mRtcEngine is not { } engine)
        {
            return;
        }

        if (isStartScreen)
        {
            // The microphone goes off and the sub-mix on before the screen capture starts, so its
            // sound is set up by then.
            engine.EnableAudio(false);
            engine.EnableSubMix(true);
            engine.muteLocalAudioStream(true);
            ListenToSound(engine);
            engine.StartScreenCapture(new ScreenCaptureParam { enableAudio = 1, enableVideo = 1 });
        }
        else
        {
            engine.StopScreenCapture();
            engine.EnableSubMix(false);
        }
    }

    private void ListenToSound(IRtcEngine engine) =>
        engine.RegisterCaptureAudioFrame(OnCapturedSound, AudioFrameOpType.RAW_AUDIO_FRAME_OP_MODE_READ_ONLY);

    private bool OnCapturedSound(AudioFrame frame)
    {
        // A frame has one sample per channel: 3840 bytes in stereo make 3840 / 2 / 2 = 960 frames.
        // No channels count as 0 frames, which avoids a division by zero.
        int frames = frame.channelCount == 0 ? 0 : frame.buffer.Length / BytesPerSample / frame.channelCount;
        _RtcCallback?.OnAudioCallback(frame.buffer, frames, frame.sampleRate, frame.channelCount, BytesPerSample);
        return false;
    }
}
