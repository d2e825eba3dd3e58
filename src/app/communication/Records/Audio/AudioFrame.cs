namespace XJ.RTC.Audio;

/// <summary>One block of 16-bit sound. The object is reused, so it is valid only during the callback.</summary>
public sealed class AudioFrame
{
    public int sampleRate;
    public int channelCount;
    public int pts;
    public byte[] buffer = [];
}
