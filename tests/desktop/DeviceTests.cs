using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Velto.Desktop.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData(1280, 720, SDL_PIXELFORMAT_MJPG)]
    [InlineData(480, 480, SDL_PIXELFORMAT_YUY2)]
    public void Camera_mode_keeps_the_full_rate_and_is_compressed_only_where_it_must_be(int wanted, int height, SDL_PixelFormat format)
    {
        (int Height, SDL_PixelFormat Format, int Rate)[] webcam =
        [
            (1080, SDL_PIXELFORMAT_MJPG, 30), (720, SDL_PIXELFORMAT_YUY2, 10), (720, SDL_PIXELFORMAT_MJPG, 60),
            (720, SDL_PIXELFORMAT_MJPG, 30), (480, SDL_PIXELFORMAT_MJPG, 30), (480, SDL_PIXELFORMAT_YUY2, 30),
        ];
        IEnumerable<SDL_CameraSpec> modes = webcam.Select(mode =>
            new SDL_CameraSpec { height = mode.Height, format = mode.Format, framerate_numerator = mode.Rate, framerate_denominator = 1 });

        SDL_CameraSpec best = SystemCameras.BestMode(modes, wanted, 30)!.Value;

        Assert.Equal((height, format, 30), (best.height, best.format, best.framerate_numerator));
    }

    [Fact]
    public void Sound_crosses_the_system_devices_and_an_open_one_falls_silent_with_the_engine()
    {
        // SDL's "disk" driver records from one file and plays into another.
        const short Level = 0x1010;
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("in.raw"), [.. Enumerable.Repeat((byte)0x10, 8_000_000)]);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, folder.File("in.raw"));
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder.File("out.raw"));
        using var host = new HeadlessHost();
        new DeviceSettings().Install(host.World);
        using IMicrophoneFeed microphone = Microphones.Open(null, 48000, 1)!;
        using ISoundOutput speaker = Speakers.Open(48000, 1)!;
        short[] samples = new short[4800];

        host.RunUntil(() =>
        {
            speaker.Write(samples.AsSpan(0, microphone.Read(samples)));
            ReadOnlySpan<short> played = MemoryMarshal.Cast<byte, short>(ReadWhileWritten(folder.File("out.raw")));
            return played.ContainsAnyInRange<short>(Level - 40, Level + 40);
        });
        host.World.Dispose();

        Assert.Equal(0, microphone.Read(samples));
        Assert.Empty(Microphones.Devices);
    }

    private static byte[] ReadWhileWritten(string file)
    {
        using var reader = new BinaryReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }
}
