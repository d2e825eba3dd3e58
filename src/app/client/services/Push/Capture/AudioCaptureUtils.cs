using LocaAudioVideo_Mode.Scripts.Call;

namespace LocaAudioVideo_Mode.Scripts.Utils;

/// <summary>Records the microphone into a looping clip of one second, plays it back, and hands over the whole clip each frame.</summary>
public sealed class AudioCaptureUtils : Component
{
    private const int SampleRate = 48000;
    private const float StartLimitSeconds = 3;

    private readonly short[] _recorded = new short[SampleRate];
    private readonly float[] _clip = new float[SampleRate];
    private IMicrophoneFeed? _microphone;
    private ISoundOutput? audioSource;
    private float? _giveUpAt;
    private int _position;

    public AudioVideoDataCallback? Listener { get; set; }

    public bool IsAudio { get; private set; }

    /// <summary>The start is reported when the first sound has come, and as lost when none comes in time.</summary>
    public void StartCapture()
    {
        Release();
        _microphone = Permissions.Has(Permissions.Microphone) ? Microphones.Open(null, SampleRate, 1) : null;
        _giveUpAt = Time.Now + StartLimitSeconds;
    }

    public void StopCapture()
    {
        Release();
        Listener?.OnStopSuccessful(AudioVideoDataCallback.AUDIO_MODEL);
    }

    protected override void OnFrame()
    {
        ReadOnlySpan<short> sound = _recorded.AsSpan(0, _microphone?.Read(_recorded) ?? 0);
        if (!IsAudio && !sound.IsEmpty)
        {
            (IsAudio, _giveUpAt, audioSource) = (true, null, Speakers.Open(SampleRate, 1));
            Listener?.OnStartSuccessful(AudioVideoDataCallback.AUDIO_MODEL);
        }
        else if (Time.Now >= _giveUpAt)
        {
            Release();
            Listener?.OnStartLose(AudioVideoDataCallback.AUDIO_MODEL);
        }

        if (IsAudio)
        {
            audioSource?.Write(sound);
            Record(sound);
            Listener?.OnAudioDataCallback([.. _clip]);
        }
    }

    protected override void OnDestroy() => Release();

    private void Record(ReadOnlySpan<short> sound)
    {
        foreach (short sample in sound)
        {
            _clip[_position] = sample / 32768f;
            _position = (_position + 1) % _clip.Length;
        }
    }

    private void Release()
    {
        _microphone?.Dispose();
        audioSource?.Dispose();
        (_microphone, audioSource, _giveUpAt, IsAudio) = (null, null, null, false);
    }
}
