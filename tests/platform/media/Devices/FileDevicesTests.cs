/*
 * Feeds cameras, a clip player and a microphone from files and checks what a program using them
 * would see. Make has ffmpeg write a small picture, clip or tone into a temporary folder, and the
 * pixel values or the pitch tell which part came through. Decoding takes real time, so tests wait
 * for pictures with RunUntil or SpinUntil. What is due for the clip player and the microphone
 * depends on the host's clock, which the tests advance by hand.
 */
using System.Diagnostics;
using Velto.Media;

namespace Velto.Media.Tests;

public sealed class FileDevicesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The host goes first, before the folder with the files its devices read.
        _host.Dispose();
        _folder.Dispose();
    }

    // The picture is 80 x 48. A corner of the texture is given as the picture's (x, y), counted from its top left.
    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft, true, 64, 48, 0, new[] { 8, 47, 71, 47 })]
    [InlineData(ScreenOrientation.Portrait, true, 48, 36, 270, new[] { 57, 47, 57, 0 })]
    [InlineData(ScreenOrientation.Portrait, false, 48, 36, 90, new[] { 22, 0, 22, 47 })]
    public void Camera_shows_the_middle_of_a_picture_as_a_phone_would(
        ScreenOrientation orientation, bool isFront, int width, int height, int angle, int[] bottomCorners)
    {
        Screen.Orientation = orientation;
        // Each pixel holds its own x in red and y in green, so a colour read from the texture
        // tells where it came from. The format gbrp and PNG keep these numbers exact.
        FileDevices.AddCamera(Make("-odd: name.png", "nullsrc=s=80x48,format=gbrp,geq=r=X:g=Y:b=0", "-frames:v", "1"), isFront);
        var texture = new CameraTexture(null, 640, 480, 30);
        texture.Play();
        // Until the first picture arrives the texture is playing but only 16 wide.
        Assert.Equal((true, 16), (texture.IsPlaying, texture.Width));

        _host.RunUntil(() => texture.HasNewPicture);

        // 640 x 480 asks for 4:3. In landscape the full height of 48 allows a width of 64, which
        // leaves out 8 columns on either side. In portrait the cut is 36 wide and 48 high, columns
        // 22 to 57, and it is delivered lying on its side as 48 x 36, with the angle that sets it
        // upright.
        Assert.Equal((width, height, angle), (texture.Width, texture.Height, texture.RotationAngle));
        int last = (width - 1) * 4;
        // The data begins with the bottom row at four bytes a pixel, so these are the red and
        // green of that row's first and last pixel.
        Assert.Equal(bottomCorners, (int[])[texture.Data[0], texture.Data[1], texture.Data[last], texture.Data[last + 1]]);

        Screen.Orientation = ScreenOrientation.LandscapeRight;
        // The turn has to reach a camera that is already running.
        _host.RunUntil(() => texture.RotationAngle == 0 && texture.Width == 64);
    }

    [Fact]
    public void Clip_follows_the_clock_and_loops()
    {
        using var player = new ClipPlayer(CountingClip(), _host.Clock, framesPerSecond: 10);
        List<int> shown = [];
        while (shown.Count < 7)
        {
            VideoPicture? picture = null;
            // Waits in real time for the decoder; the host's clock stands still meanwhile.
            Assert.True(SpinWait.SpinUntil(() => (picture = player.Take()) is not null, TimeSpan.FromSeconds(60)));
            shown.Add(picture!.Rgba[0]);
            _host.Clock.Advance(TimeSpan.FromMilliseconds(50));
            // At ten pictures a second the next is due after 100 ms, so after 50 ms there must be
            // none.
            Assert.Null(player.Take());
            _host.Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        // The clip has five pictures, so the sixth taken is the first again.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1], shown);
    }

    [Fact]
    public void Unplugged_camera_stops_and_leaves_the_list()
    {
        FileCamera camera = FileDevices.AddCamera(CountingClip());
        var texture = new CameraTexture(camera.Name, 640, 480, 30);
        texture.Play();
        _host.RunUntil(() => texture.HasNewPicture);

        camera.Unplug();
        _host.Step();
        // Playing again must neither revive the texture nor log the notice a second time.
        texture.Play();

        Assert.False(texture.IsPlaying);
        Assert.Empty(Cameras.Devices);
        Assert.Single(_host.Lines, (LogLevel.Notice, "The camera \"count.mkv\" has stopped delivering pictures."));
    }

    [Fact]
    public void File_that_is_no_clip_stops_the_camera_with_a_reason()
    {
        File.WriteAllText(_folder.File("notes.mp4"), "no video");
        FileDevices.AddCamera(_folder.File("notes.mp4"));
        var texture = new CameraTexture(null, 640, 480, 30);
        texture.Play();

        _host.RunUntil(() => !texture.IsPlaying);

        // No picture ever came, so the width is still the one from before the first picture.
        Assert.Equal(16, texture.Width);
        Assert.True(_host.Logged("The clip cannot be played"));
    }

    [Fact]
    public void Microphone_gives_the_sound_that_is_due_in_the_asked_format_and_loops()
    {
        FileDevices.AddMicrophone(Make("tone.wav", "sine=frequency=440:sample_rate=22050:duration=0.25"), clock: _host.Clock);
        using IMicrophoneFeed feed = Microphones.Open(null, 48000, 2)!;
        // Has room for more than a second of sound, so the clock and not the buffer limits what
        // Read returns.
        short[] samples = new short[200_000];
        Assert.Equal(0, feed.Read(samples));

        _host.Clock.Advance(TimeSpan.FromSeconds(1));

        // One second at 48000 samples for each of two channels.
        Assert.Equal(96000, feed.Read(samples));
        // Counts how often the first channel rises through zero, about once a period, so 440 Hz
        // gives about 440. The file lasts a quarter of a second, or 110 whole periods, so the loop
        // leaves no jump in the tone.
        Assert.InRange(Enumerable.Range(1, 47999).Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0), 435, 445);
        Assert.Equal(0, feed.Read(samples));
    }

    /// <summary>Five pictures at ten a second, each as red as its number.</summary>
    private string CountingClip() => Make("count.mkv", "nullsrc=s=64x48:r=10:d=0.5,format=gbrp,geq=r=N:g=0:b=0", "-c:v", "ffv1");

    /// <summary>
    /// Runs ffmpeg to its end before returning, so the file is complete. The arguments go as a
    /// list, and a name with blanks needs no quoting.
    /// </summary>
    private string Make(string name, string source, params string[] options)
    {
        using Process ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-f", "lavfi", "-i", source, .. options, _folder.File(name)]);
        ffmpeg.WaitForExit();
        return _folder.File(name);
    }
}
