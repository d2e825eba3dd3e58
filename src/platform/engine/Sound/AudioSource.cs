namespace Velto.Engine;

/// <summary>Plays a clip on the default speaker, wherever its object is. Without a speaker it stays silent.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Seconds of sound that are handed over in advance: enough for a slow frame, and little that cannot be taken back.</summary>
    private const float Lead = 0.25f;

    [NotCloned]
    private Playback? _playback;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public bool IsPlaying => _playback is not null;

    /// <summary>Starts from the beginning, also while it plays.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is { } clip && Speakers.Open(clip.SampleRate, channels: 1) is { } output)
        {
            _playback = new Playback(clip, output, Time.PreciseNow);
            Feed(_playback);
        }
    }

    public void Stop()
    {
        _playback?.Output.Dispose();
        _playback = null;
    }

    protected override void OnFrame()
    {
        if (_playback is { } playback)
        {
            Feed(playback);
        }
    }

    protected override void OnDisable() => Stop();

    private void Feed(Playback playback)
    {
        (short[] samples, int rate) = playback.Clip;
        double played = Time.PreciseNow - playback.Start;
        int due = (int)Math.Min(samples.Length, (played + Lead) * rate);
        if (due > playback.Written)
        {
            playback.Output.Write(Array.ConvertAll(samples[playback.Written..due], sample => (short)(sample * Volume)));
            playback.Written = due;
        }

        // The speaker lags a little, and closing it would cut off what it still holds.
        if (played > playback.Clip.Seconds + Lead)
        {
            Stop();
        }
    }

    private sealed record Playback(AudioClip Clip, ISoundOutput Output, double Start)
    {
        public int Written { get; set; }
    }
}
