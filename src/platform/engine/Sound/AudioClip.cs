namespace Velto.Engine;

/// <summary>A sound in memory: one channel of 16-bit samples.</summary>
public sealed record AudioClip(short[] Samples, int SampleRate)
{
    public float Seconds => (float)Samples.Length / SampleRate;
}
