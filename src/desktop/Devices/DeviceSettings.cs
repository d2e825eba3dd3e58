using Velto.Media;

namespace Velto.Desktop;

/// <summary>Files that stand in for the computer's camera and microphone.</summary>
internal sealed record DeviceSettings
{
    [Setting("FILE", "a video or picture to show, looped, in place of the camera")]
    public FileInfo? Camera { get; init; }

    [Setting("FILE", "a sound to play, looped, in place of the microphone")]
    public FileInfo? Microphone { get; init; }

    /// <summary>Gives the world its cameras, microphones and speakers.</summary>
    public void Install(World world)
    {
        if (Camera is null)
        {
            Cameras.AddSource(world.Provide(new SystemCameras()).List);
        }
        else
        {
            FileDevices.AddCamera(Camera.FullName);
        }

        SystemAudio audio = world.Provide(new SystemAudio());
        Speakers.AddSource(audio.ListSpeakers);
        if (Microphone is null)
        {
            Microphones.AddSource(audio.ListMicrophones);
        }
        else
        {
            FileDevices.AddMicrophone(Microphone.FullName);
        }
    }
}
