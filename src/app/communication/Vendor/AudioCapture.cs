namespace Velto.Communication;

/// <summary>A test component that records from the last microphone and keeps its newest samples.</summary>
public sealed class AudioCapture : Component
{
    private const int SampleRate = 48000;

    private readonly short[] _recorded = new short[SampleRate];
    private IMicrophoneFeed? _feed;

    /// <summary>The start of what the last physics step found recorded, from -1 to 1.</summary>
    public float[] samples { get; } = new float[480];

    public string? deviceName { get; private set; }

    public int StartCapture()
    {
        StopAudioCapture();
        MicrophoneDevice? microphone = Microphones.Devices.LastOrDefault();
        (deviceName, _feed) = (microphone?.Name, microphone?.Open(SampleRate, 1));
        return 0;
    }

    public void StopAudioCapture()
    {
        _feed?.Dispose();
        _feed = null;
    }

    protected override void OnStart() => StartCapture();

    protected override void OnFixedStep()
    {
        int count = Math.Min(samples.Length, _feed?.Read(_recorded) ?? 0);
        for (int i = 0; i < count; i++)
        {
            samples[i] = _recorded[i] / (float)-short.MinValue;
        }
    }

    protected override void OnDestroy() => StopAudioCapture();
}
