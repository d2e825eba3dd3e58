/*
 * Keeps the Recorded queue fed: each Poll follows the chosen device, opens it if needed and moves
 * what it reads into the queue, until Close lets go of the device and empties the queue.
 */
namespace Velto.Media;

/// <summary>The engine's chosen microphone. While there is none, or it may not be used, it is silent and keeps trying.</summary>
internal sealed class MicrophoneInput(SoundDevices devices)
{
    private const int RetryMs = 1000;

    private readonly short[] _read = new short[Pcm.SampleRate / 2];
    private IMicrophoneFeed? _feed;
    private string? _openedName;
    private long _nextTry;

    public SampleQueue Recorded { get; } = new(Pcm.SampleRate);

    public bool IsOpen => _feed is not null;

    public void Poll()
    {
        if (devices.Microphone.Name != _openedName)
        {
            Close();
        }

        // A failed try waits 1000 ms for the next, but Close resets the time, so a newly chosen
        // device is tried in this same poll.
        if (_feed is null && Environment.TickCount64 >= _nextTry)
        {
            (_openedName, _nextTry) = (devices.Microphone.Name, Environment.TickCount64 + RetryMs);
            _feed = Permissions.Has(Permissions.Microphone) ? Microphones.Open(_openedName, Pcm.SampleRate, 1) : null;
        }

        Recorded.Write(_read.AsSpan(0, _feed?.Read(_read) ?? 0), Pcm.SampleRate, 1);
    }

    public void Close()
    {
        _feed?.Dispose();
        (_feed, _nextTry) = (null, 0);
        Recorded.Clear();
    }
}
