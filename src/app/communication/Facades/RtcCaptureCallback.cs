namespace Velto.Communication;

/// <summary>Hands the captured sound to its subscribers, on the engine's audio thread.</summary>
public sealed class RtcCaptureCallback
{
    /// <summary>The buffer is reused, so a subscriber that keeps the sound copies it.</summary>
    public delegate void AudioCallback(byte[] pcm, int frame_num, int sampleRate, int channelCount, int bytePerSample);

    public event AudioCallback? AudioCallbackEvent;

    public void OnAudioCallback(byte[] pcm, int frame_num, int sampleRate, int channelCount, int bytePerSample) =>
        AudioCallbackEvent?.Invoke(pcm, frame_num, sampleRate, channelCount, bytePerSample);
}
