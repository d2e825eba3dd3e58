/*
 * Exercises camera, microphone and speaker access through SDL and ffmpeg, with drivers and files
 * standing in for real hardware. The tests that open devices build a headless host, install
 * DeviceSettings into its world, and then open devices through Microphones, Speakers or
 * CameraTexture. Failures are judged by the lines the host logged, mostly through Notices. SDL
 * hints and the standard error descriptor belong to the whole process, so hints are set before the
 * devices are installed, and NativeErrorsWhile puts the descriptor back before it returns.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Velto.Desktop.Tests;

public sealed partial class DeviceTests
{
    /// <summary>
    /// Asked for 1280 at 30 frames, the choice must be the 720 row: uncompressed YUY2 reaches only
    /// 10 frames there, so MJPG is taken, and its 30 is preferred to its 60. Asked for 480, both
    /// formats reach 30, so the uncompressed one must win.
    /// </summary>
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
        // A denominator of 1 makes the numerator the rate itself, which lets the assertion compare
        // it with 30 directly.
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
        // Two bytes of 0x10 make the 16-bit sample 0x1010 (4112) in either byte order. 8,000,000
        // bytes are 4,000,000 samples, about 83 seconds of mono at 48000 Hz.
        File.WriteAllBytes(folder.File("in.raw"), [.. Enumerable.Repeat((byte)0x10, 8_000_000)]);
        // SDL picks its audio driver when its audio starts, so these hints have to come before the
        // devices are installed and opened.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, folder.File("in.raw"));
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder.File("out.raw"));
        using var host = new HeadlessHost();
        new DeviceSettings().Install(host.World);
        using IMicrophoneFeed microphone = Microphones.Open(null, 48000, 1)!;
        using ISoundOutput speaker = Speakers.Open(48000, 1)!;
        short[] samples = new short[4800];

        // Each pass hands the speaker just the samples the microphone gave, at most 4800 or a
        // tenth of a second, then searches the output file for the recorded level. The margin of
        // 40 accepts 4072 to 4152, which silence at 0 can't meet.
        host.RunUntil(() =>
        {
            speaker.Write(samples.AsSpan(0, microphone.Read(samples)));
            ReadOnlySpan<short> played = MemoryMarshal.Cast<byte, short>(ReadWhileWritten(folder.File("out.raw")));
            return played.ContainsAnyInRange<short>(Level - 40, Level + 40);
        });
        // The world goes first while the microphone object is still open, because the check below
        // is that this open feed then reads 0 samples.
        host.World.Dispose();

        Assert.Equal(0, microphone.Read(samples));
        Assert.Empty(Microphones.Devices);
    }

    [Fact]
    public void A_microphone_that_cannot_be_opened_is_told_once_in_a_line_of_our_own()
    {
        // The sound library knows no device by this name, as on a machine without a sound card.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "alsa");
        SDL_SetHint("SDL_AUDIO_ALSA_DEFAULT_RECORDING_DEVICE", "nowhere");
        using var host = new HeadlessHost { AllowFailures = true };
        try
        {
            // ALSA's library writes its complaints from native code straight to descriptor 2,
            // where redirecting Console.Error would miss them.
            string printed = NativeErrorsWhile(() =>
            {
                new DeviceSettings().Install(host.World);
                // Three failed openings, each giving null, must leave a single line about the
                // microphone in the host's log.
                Assert.All(Enumerable.Range(0, 3), _ => Assert.Null(Microphones.Open(null, 48000, 1)));
            });

            Assert.DoesNotContain("ALSA", printed);
            string told = Assert.Single(host.Lines, line => line.Text.Contains("microphone")).Text;
            Assert.Contains("There is no microphone", told);
            Assert.Contains("the stream's sound is silence", told);
        }
        finally
        {
            // This block runs before the host's own disposal, so the world is ended here, while
            // the hints are still in force.
            host.World.Dispose();
            // Hints outlive the host, and a later test in this process would otherwise inherit the
            // driver and device name.
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            SDL_ResetHint("SDL_AUDIO_ALSA_DEFAULT_RECORDING_DEVICE");
        }
    }

    [Fact]
    public void A_computer_without_a_camera_says_so_once_and_names_the_option_that_stands_in_for_one()
    {
        // SDL's "dummy" driver finds no camera, whatever this computer has.
        SDL_SetHint("SDL_CAMERA_DRIVER", "dummy");
        using var host = new HeadlessHost();
        try
        {
            new DeviceSettings().Install(host.World);
            // Three previews are started with a step after each, so a notice given per preview or
            // per frame would show up as more than one line.
            foreach (int _ in Enumerable.Range(0, 3))
            {
                var preview = new CameraTexture(null, 1280, 720, 30);
                preview.Play();
                Assert.False(preview.IsPlaying);
                host.Step();
            }

            string told = Assert.Single(Notices(host));
            Assert.StartsWith("No camera is found", told);
            Assert.Contains("--camera FILE", told);
        }
        finally
        {
            host.World.Dispose();
            SDL_ResetHint("SDL_CAMERA_DRIVER");
        }
    }

    [Fact]
    public void Files_that_give_no_picture_or_no_sound_are_told_once_each_by_name_with_the_reason()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("notes.txt"), "not a picture");
        // ffmpeg's generated colour source, cut to one frame, gives a valid picture that has no
        // audio stream: the right input for the "file without sound" message.
        string[] picture = ["-v", "error", "-f", "lavfi", "-i", "color", "-frames:v", "1", folder.File("a.png")];
        using (Process ffmpeg = Process.Start("ffmpeg", picture))
        {
            // The picture has to be finished before the microphone setting points at it.
            ffmpeg.WaitForExit();
        }

        using var host = new HeadlessHost();
        new DeviceSettings { Camera = new(folder.File("notes.txt")), Microphone = new(folder.File("a.png")) }.Install(host.World);
        short[] samples = new short[4800];
        // The second round opens the same two files again; by then both notices exist, so a
        // repeated one would raise the count above 2.
        foreach (int _ in Enumerable.Range(0, 2))
        {
            var preview = new CameraTexture(null, 1280, 720, 30);
            preview.Play();
            using IMicrophoneFeed microphone = Microphones.Open(null, 48000, 1)!;
            // Read returning 0 and a stopped preview could also hold before the files have been
            // tried, so the wait asks for both notices as well.
            host.RunUntil(() => microphone.Read(samples) == 0 && !preview.IsPlaying && Notices(host).Count() == 2);
        }

        // A few more steps give a late, repeated notice the chance to appear before the lines are
        // counted.
        host.Step(5);
        // Sorting puts the camera's line before the microphone's, whichever of the two failed
        // first.
        string[] told = [.. Notices(host).Order()];
        Assert.Equal(2, told.Length);
        Assert.Matches("""^The camera "notes.txt" is a file that cannot be played \(.*notes.txt: Invalid data.*\)\.$""", told[0]);
        Assert.Matches("""^The microphone "a.png" is a file without sound .*\(Stream map .* matches no streams\.\)""", told[1]);
    }

    /// <summary>
    /// Filters the host's lines by level, so ordinary log output doesn't disturb the counts.
    /// </summary>
    private static IEnumerable<string> Notices(HeadlessHost host) =>
        host.Lines.Where(line => line.Level == LogLevel.Notice).Select(line => line.Text);

    /// <summary>What native code writes to the process's standard error meanwhile.</summary>
    private static string NativeErrorsWhile(Action work)
    {
        using var folder = new TempFolder();
        // Keeps a second descriptor for the real standard error, since dup2 below replaces number
        // 2 for the whole process. Output of other threads in the meantime lands in the file too.
        int saved = Dup(2);
        using (FileStream file = File.Create(folder.File("stderr.txt")))
        {
            Dup2((int)file.SafeFileHandle.DangerousGetHandle(), 2);
            try
            {
                work();
            }
            finally
            {
                // Runs even when the work throws, and before the file is closed; otherwise
                // descriptor 2 would go on pointing at the captured file.
                Dup2(saved, 2);
                Close(saved);
            }
        }

        // File.Create opens without sharing, so the text is read only after the block above has
        // closed the stream.
        return File.ReadAllText(folder.File("stderr.txt"));
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    /// <summary>
    /// Makes the number in replaced refer to the same open file as descriptor, closing whatever
    /// replaced stood for before.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    /// <summary>
    /// Sharing for writing is needed because SDL still has the file open. The length is taken once,
    /// so what is appended later is left for the next call.
    /// </summary>
    private static byte[] ReadWhileWritten(string file)
    {
        using var reader = new BinaryReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }
}
