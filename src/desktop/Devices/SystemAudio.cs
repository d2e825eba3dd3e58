using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>The computer's microphones and speakers. The first of each list follows the system's choice of default.</summary>
internal sealed class SystemAudio() : DeviceSubsystem(SDL_InitFlags.SDL_INIT_AUDIO)
{
    public IEnumerable<MicrophoneDevice> ListMicrophones() => ListDevices(() =>
        Named(Items(SDL_GetAudioRecordingDevices()), SDL_AUDIO_DEVICE_DEFAULT_RECORDING)
            .Select(each => new Microphone(this, each.Id, each.Name)));

    public IEnumerable<SpeakerDevice> ListSpeakers() => ListDevices(() =>
        Named(Items(SDL_GetAudioPlaybackDevices()), SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK)
            .Select(each => new Speaker(this, each.Id, each.Name)));

    private static IEnumerable<(SDL_AudioDeviceID Id, string Name)> Named(List<SDL_AudioDeviceID> devices, SDL_AudioDeviceID standard) =>
        devices.Count == 0 ? [] : [(standard, "default"), .. devices.Select(id => (id, SDL_GetAudioDeviceName(id) ?? $"device {id}"))];

    private sealed class Microphone(SystemAudio audio, SDL_AudioDeviceID id, string name) : MicrophoneDevice(name)
    {
        public override IMicrophoneFeed? Open(int sampleRate, int channels) =>
            audio.OpenDevice(Name, () => SoundStream.Open(id, sampleRate, channels));
    }

    private sealed class Speaker(SystemAudio audio, SDL_AudioDeviceID id, string name) : SpeakerDevice(name)
    {
        public override ISoundOutput? Open(int sampleRate, int channels) =>
            audio.OpenDevice(Name, () => SoundStream.Open(id, sampleRate, channels));
    }
}
