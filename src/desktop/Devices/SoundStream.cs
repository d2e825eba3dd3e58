using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>An open microphone or speaker. SDL converts to and from the device's own format.</summary>
internal sealed unsafe class SoundStream : IMicrophoneFeed, ISoundOutput
{
    private readonly Lock _lock = new();
    private SDL_AudioStream* _stream;

    private SoundStream(SDL_AudioStream* stream)
    {
        _stream = stream;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public static SoundStream? Open(SDL_AudioDeviceID device, int sampleRate, int channels)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = channels, freq = sampleRate };
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(device, &format, null, 0);
        return stream is null ? null : new SoundStream(stream);
    }

    public int Read(Span<short> samples)
    {
        lock (_lock)
        {
            DropBacklog();
            fixed (short* start = samples)
            {
                int bytes = _stream is null ? 0 : SDL_GetAudioStreamData(_stream, (nint)start, samples.Length * sizeof(short));
                return Math.Max(0, bytes) / sizeof(short);
            }
        }
    }

    public void Write(ReadOnlySpan<short> samples)
    {
        lock (_lock)
        {
            DropBacklog();
            fixed (short* start = samples)
            {
                if (_stream is not null)
                {
                    SDL_PutAudioStreamData(_stream, (nint)start, samples.Length * sizeof(short));
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }

    /// <summary>
    /// A device's clock drifts from ours. Sound that has piled up for half a second is dropped, or it would lag ever more.
    /// </summary>
    private void DropBacklog()
    {
        SDL_AudioSpec queued;
        if (_stream is not null && SDL_GetAudioStreamFormat(_stream, &queued, null)
            && SDL_GetAudioStreamQueued(_stream) > queued.freq * SDL_AUDIO_FRAMESIZE(queued) / 2)
        {
            SDL_ClearAudioStream(_stream);
        }
    }
}
