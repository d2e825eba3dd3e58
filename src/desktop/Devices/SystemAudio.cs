using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>The computer's microphones and speakers. The first of each list follows the system's choice of default.</summary>
internal sealed class SystemAudio() : DeviceSubsystem(SDL_InitFlags.SDL_INIT_AUDIO)
{
    private int _toldNoMicrophone;

    static SystemAudio() => SoundLibraryErrors.Silence();

    public IEnumerable<MicrophoneDevice> ListMicrophones() => ListDevices(() =>
    {
        var found = Named(Items(SDL_GetAudioRecordingDevices()), SDL_AUDIO_DEVICE_DEFAULT_RECORDING).ToList();
        if (found.Count == 0)
        {
            TellNoMicrophone("none is connected");
        }

        return found.Select(each => new Microphone(this, each.Id, each.Name));
    });

    public IEnumerable<SpeakerDevice> ListSpeakers() => ListDevices(() =>
        Named(Items(SDL_GetAudioPlaybackDevices()), SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK)
            .Select(each => new Speaker(this, each.Id, each.Name)));

    private static IEnumerable<(SDL_AudioDeviceID Id, string Name)> Named(List<SDL_AudioDeviceID> devices, SDL_AudioDeviceID standard) =>
        devices.Count == 0 ? [] : [(standard, "default"), .. devices.Select(id => (id, SDL_GetAudioDeviceName(id) ?? $"device {id}"))];

    /// <summary>Once: the engine keeps trying the microphone, and a line at every try would bury everything else.</summary>
    private void TellNoMicrophone(string reason)
    {
        if (Interlocked.Exchange(ref _toldNoMicrophone, 1) == 0)
        {
            Log.Notice($"There is no microphone ({reason.TrimEnd('.')}), so the stream's sound is silence until one can be opened; "
                + "start with --microphone FILE to have a sound stand in for one.");
        }
    }

    private sealed class Microphone(SystemAudio audio, SDL_AudioDeviceID id, string name) : MicrophoneDevice(name)
    {
        public override IMicrophoneFeed? Open(int sampleRate, int channels) =>
            audio.OpenDevice(Name, () => SoundStream.Open(id, sampleRate, channels), audio.TellNoMicrophone);
    }

    private sealed class Speaker(SystemAudio audio, SDL_AudioDeviceID id, string name) : SpeakerDevice(name)
    {
        public override ISoundOutput? Open(int sampleRate, int channels) =>
            audio.OpenDevice(Name, () => SoundStream.Open(id, sampleRate, channels));
    }
}
