namespace Velto.Engine;

/// <summary>
/// Sound that waits to be mixed: any format in, one channel at one rate out. It keeps the last second. Safe on any thread.
/// </summary>
public sealed class SampleQueue(int sampleRate)
{
    private readonly Queue<short> _samples = new();
    private float _previous;

    /// <summary>Where the next sample falls between the previous input frame (0) and the coming one (1).</summary>
    private double _phase = 1;

    public int Count => _samples.Count;

    public void Write(ReadOnlySpan<short> interleaved, int sourceRate, int channels)
    {
        double step = (double)sourceRate / sampleRate;
        lock (_samples)
        {
            for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
            {
                float next = Average(interleaved.Slice(frame, channels));
                for (; _phase <= 1; _phase += step)
                {
                    _samples.Enqueue((short)(_previous + (next - _previous) * _phase));
                }

                (_previous, _phase) = (next, _phase - 1);
            }

            while (_samples.Count > sampleRate)
            {
                _samples.Dequeue();
            }
        }
    }

    /// <summary>What the queue cannot fill becomes silence.</summary>
    public void Read(Span<short> samples)
    {
        lock (_samples)
        {
            foreach (ref short sample in samples)
            {
                _samples.TryDequeue(out sample);
            }
        }
    }

    public void Clear()
    {
        lock (_samples)
        {
            _samples.Clear();
        }
    }

    private static float Average(ReadOnlySpan<short> frame)
    {
        float sum = 0;
        foreach (short sample in frame)
        {
            sum += sample;
        }

        return sum / frame.Length;
    }
}
