/*
 * Runs the screen and microphone capture in a headless host and checks what reaches the listeners
 * of a shared callback hub. The constructor attaches the hub to the capture manager, and the tests
 * then start a capture and step frames. The last test needs no capture: it calls the crop
 * calculation and reads the margins it leaves in static members.
 */
using LocaAudioVideo_Mode.Scripts;
using LocaAudioVideo_Mode.Scripts.Call;
using static Velto.HostClint.Common.EncodingTailorUtils;

namespace Velto.Client.Tests;

public sealed class CaptureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioVideoDataCallback _hub = new();

    public CaptureTests() => Capture.AddListener(_hub);

    private static LocaAudioVideoManager Capture => LocaAudioVideoManager.GetInstance();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_second_frame_is_handed_over_until_the_stop_and_a_failing_listener_never_costs_the_screen_its_camera()
    {
        Camera camera = Camera.CreateMain();
        List<(int Frame, int Texture)> handed = [];
        _hub.VideoTextureIDCallbackEvent += (id, _, _) =>
        {
            // Noted before the throw, so the frames are counted although the listener fails each
            // time.
            handed.Add((Time.FrameCount, id));
            throw new InvalidOperationException("listener");
        };

        int start = Time.FrameCount;
        Capture.Start(36, 64);
        _host.Step(7);
        Assert.Null(camera.TargetTexture);
        Capture.Stop();
        _host.Step(4);

        // Seven steps reach frame 7 and give 2, 4 and 6. The four steps after the stop would add 8
        // and 10 if the capture were still running.
        Assert.Equal([2, 4, 6], handed.Select(each => each.Frame - start));
        Assert.True(_host.Logged("RenderTexturecamera=listener"));
        Assert.Null(Texture.Find(handed[0].Texture));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_microphone_capture_starts_with_its_first_sound_or_gives_up(bool isAllowed)
    {
        Permissions.Decide(Permissions.Microphone, isAllowed);
        Camera.CreateMain();
        (bool hasHeard, bool hasGivenUp) = (false, false);
        // Quiet clips do not count as heard; a sample has to rise above 0.2.
        _hub.AudioDataCallbackEvent += clip => hasHeard |= clip.Max() > 0.2f;
        _hub.StartLoseEvent += _ => hasGivenUp = true;
        Clapper clapper = Clapper.Current;

        Capture.StartAudio();
        clapper.Start();
        _host.RunUntil(() => hasHeard || hasGivenUp);

        Assert.Equal((isAllowed, !isAllowed), (hasHeard, hasGivenUp));
    }

    /// <summary>
    /// A height of 2400 exceeds 1920 by 480, so 240 goes from each side, and 240 / 2400 is 0.10.
    /// The last source is smaller than the stream but has its 9:16 shape, so nothing is cut.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1080, 1920, "0.00 0.10 1.00 0.90")]
    [InlineData(2400, 1080, 1920, 1080, "0.10 0.00 0.90 1.00")]
    [InlineData(720, 1280, 1080, 1920, "0.00 0.00 1.00 1.00")]
    public void What_does_not_fit_the_stream_is_cut_from_both_sides(int width, int height, int toWidth, int toHeight, string expected)
    {
        CalculateCropMargins(width, height, toWidth, toHeight);
        Assert.Equal(expected, $"{leftMargin:F2} {topMargin:F2} {rightMargin:F2} {bottomMargin:F2}");
    }
}
