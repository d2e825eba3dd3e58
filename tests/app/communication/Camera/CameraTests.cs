/*
 * Follows camera pictures from a test card through capture, preview and encoder, and checks
 * direction, size, rate and recovery from trouble. A test adds file-backed cameras before
 * JoinAndWatch, which joins the channel and stores each encoded picture in a field. NextSent then
 * runs the host until a fresh picture arrives and reads the card in it. Other tests call the
 * capture classes or the geometry directly, without a join.
 */
using SkiaSharp;
using Velto.Base;
using Velto.Media;
using Velto.Rendering;
using XJ.RTC;
using XJ.RTC.Video;
using static Velto.Testing.LiveRig;

namespace Velto.Communication.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly LiveRig _rig = new();
    /// <summary>
    /// Volatile, so that the test sees a picture stored by the encoder's callback even if that runs
    /// on another thread.
    /// </summary>
    private volatile byte[]? _sent;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_preview_and_the_server_get_the_same_upright_picture_mirrored_from_the_front(bool portrait, bool front)
    {
        // The orientation is set before the join, so the capture starts with it.
        Screen.Orientation = portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        AddCard("card", front);
        JoinAndWatch();
        (string Card, int Width, int Height)? processed = null;
        Rtc.RegisterVideoPreProcessor(frame =>
        {
            // The frame's rows run from the bottom up. They are flipped in a copy, since a flip in
            // the frame itself would change what is sent. The stride counts pixels, hence the 4
            // bytes for each.
            byte[] topDown = [.. frame.buffer!];
            ImageCodec.FlipRows(topDown, frame.stride * 4);
            processed = (TestCard.Read(topDown, frame.stride, frame.height), frame.width, frame.height);
        });

        (int width, int height) = portrait ? (480, 640) : (640, 480);
        string expected = front ? TestCard.Mirrored : TestCard.Upright;
        Assert.Equal((expected, width, height), NextSent());
        // The pre-processor gets the picture unmirrored even from the front camera; only the
        // preview and the sent picture are mirrored.
        Assert.Equal((TestCard.Upright, width, height), processed);
        Assert.Equal(expected, WidgetCard.Read(_rig.Preview, $"preview-{Screen.Orientation}-{(front ? "front" : "back")}"));
        Assert.Equal(portrait, _rig.Preview.Rect.ScreenBounds is var shown && shown.Height > shown.Width);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_pixel_reads_give_the_same_picture_as_the_texture(bool front, bool waitsForTheDevice)
    {
        AddCard("card", front);
        Permissions.Decide(Permissions.Camera, true);
        Rtc.InitRtc(null);
        var capture =
            new CameraCapture(VideoConfigHelper.CreateVideoConfig(new() { dimensions = new(64, 48) })) { isUserHardEncode = false };
        // The configuration says 64 by 48, but the upright picture is 48 wide and 64 high, as the
        // card is read below.
        byte[] upright = new byte[48 * 64 * 4];
        capture.mVideoFrameEvent += (frame, _) =>
            FrameSnapshot.Take(frame.HPmarshall(), frame.buffer, PixelCode.Rgba)!.DrawUpright(upright, new(48, 64));
        Assert.Equal(CAMERA_CAPTURE_ERROR.SUCCESS, capture.StartPreview());
        // Reading pixels makes sense only once the capture has settled its orientation.
        _rig.Host.RunUntil(capture.isChangeHVOK);

        // Exactly one of the two calls gets encode set, so each row tests one way of reading the
        // pixels.
        capture.ReadCameraPixel(encode: waitsForTheDevice);
        capture.GetEncodePixelData(encode: !waitsForTheDevice, 0);

        Assert.Equal(front ? TestCard.Mirrored : TestCard.Upright, TestCard.Read(upright, 48, 64));
    }

    [Fact]
    public void The_pump_survives_hiding_a_new_surface_a_rate_of_zero_a_turn_and_a_switch_with_one_camera()
    {
        AddCard("card", front: true);
        JoinAndWatch();
        NextSent();

        // A preview without area must not stop the sending, and its texture window falls back to
        // the whole picture.
        _rig.Preview.Rect.SizeDelta = Vector2.Zero;
        NextSent();
        Assert.Equal(new Rect(0, 0, 1, 1), _rig.Preview.UvRect);

        // The surface component goes while the capture runs, and the new one must not interrupt
        // the frames either.
        _rig.Preview.Owner.Get<XJVideoSurface>()!.DestroyNow();
        _rig.Preview.Owner.Add<XJVideoSurface>();
        NextSent();

        ((XJRtcEngine)LiveRig.Engine).OnNativeEvent(UDPMsgType.VIDEO_FRAME_RATE_CONTROL, [0, 0, 0, 0]);
        NextSent();

        // The screen turns first and the engine is told afterwards; the sent size then changes
        // from 480 by 640 to 640 by 480.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Rtc.SwitchHorizontalVertical(isPortrait: false);
        Assert.Equal((TestCard.Mirrored, 640, 480), NextSent());

        Rtc.SwitchEncodingResolution();
        // With one camera the switch comes back to the same front camera, so the picture stays
        // mirrored and no camera event reports an error.
        Rtc.SwitchFrontBack();
        Assert.Equal((TestCard.Mirrored, 640, 480), NextSent());
        Assert.All(_rig.Events.Where(text => text.StartsWith("camera")), text => Assert.Equal("camera 0", text));
    }

    [Fact]
    public void Of_two_cameras_the_second_starts_and_a_switch_takes_the_other()
    {
        AddCard("back", front: false);
        AddCard("front", front: true);
        JoinAndWatch();
        // The mirrored card shows that the front camera, added second, was the one started.
        Assert.Equal(TestCard.Mirrored, NextSent().Card);

        Rtc.SwitchFrontBack();

        Assert.Equal(TestCard.Upright, NextSent().Card);
        Assert.Equal(["back", "front"], Rtc.GetCameraDeviceNames()!);
        Assert.Equal(["back", "front"], RtcEngineNavite.GetCameraList());
    }

    [Fact]
    public void Without_a_camera_the_join_works_and_the_handler_hears_that_none_was_found()
    {
        _rig.Join();
        // A missing camera is reported as -1 but must not hold up the join; the switch reports it
        // once more.
        _rig.AwaitEvent("camera -1");
        _rig.AwaitEvent("joined room 42");

        Rtc.SwitchFrontBack();
        _rig.AwaitEvent("camera -1", times: 2);
        Assert.Empty(RtcEngineNavite.GetCameraList());
    }

    [Fact]
    public void A_refused_camera_stays_off_until_it_is_granted_and_a_vanished_one_stops_the_frames()
    {
        FileCamera camera = AddCard("card", front: true);
        Permissions.Decide(Permissions.Camera, false);
        JoinAndWatch();
        _rig.Host.RunFor(1);
        Assert.DoesNotContain("camera 0", _rig.Events);
        // Granting the permission is enough: frames begin without another call to the engine.
        Permissions.Decide(Permissions.Camera, true);
        NextSent();

        camera.Unplug();
        _rig.Host.RunUntil(() => _rig.Host.Logged("has stopped delivering"));
        int frames = 0;
        // Counting starts only after the loss was logged, so frames from before it do not disturb
        // the zero.
        LiveRig.Engine.RegisterCaptureFrame(_ => frames++);
        _rig.Host.RunFor(1);
        Assert.Equal(0, frames);

        Rtc.StartPreview();
        // Starting the vanished camera again reports -4, unlike the -1 for having none at all.
        _rig.AwaitEvent("camera -4");
    }

    /// <summary>
    /// A frame can go out only on a display frame, so a 20 fps display caps a capture rate of 30 at
    /// 20. At 120 fps, a capture rate of 60 gives 40, one display frame in three.
    /// </summary>
    [Theory]
    [InlineData(120, 30, 30)]
    [InlineData(60, 15, 15)]
    [InlineData(30, 30, 30)]
    [InlineData(20, 30, 20)]
    [InlineData(120, 60, 40)]
    public void Frames_go_out_at_the_capture_rate_as_far_as_the_display_allows(int displayFps, int captureFps, int expected)
    {
        AddCard("card", front: true);
        Rtc.SetFrameRate(captureFps);
        JoinAndWatch();
        NextSent();
        _rig.Host.FrameTime = TimeSpan.FromSeconds(1.0 / displayFps);
        // Two seconds let the rate settle at the new frame time before anything is counted.
        _rig.Host.RunFor(2);
        int frames = 0;
        LiveRig.Engine.RegisterCaptureFrame(_ => frames++);

        _rig.Host.RunFor(4);

        // For an expected 40, the four seconds may bring 156 to 164 frames.
        Assert.InRange(frames / 4.0, expected - 1, expected + 1);
    }

    [Fact]
    public void The_capture_reports_its_rates_every_two_seconds()
    {
        List<(string Name, object?[] Arguments)> reports = [];
        AddCard("card", front: true);
        // The engine is created with the recording reporter before the other calls, so that they
        // use this engine.
        IRtcEngine.CreateRtcEngine(new RtcEngineConfig { mReport = CallRecorder.Of<IReprot>(reports) });
        Rtc.SetFrameRate(10);
        JoinAndWatch();

        _rig.Host.RunUntil(() => reports.Count == 1);
        // Just one more report fits into 2.5 s when they come every two seconds. The second is
        // checked because the first also covers the start.
        _rig.Host.RunFor(2.5);

        Assert.Equal((2, "VCapture"), (reports.Count, reports[1].Arguments[0]));
        // The camera delivers about 40 frames a second, while the 10 set above limit the processed
        // ones to 10 or 11.
        Assert.Matches("""^{"CVFps":(39|4[0-2]),"CVPFps":1[01],"CVPCost":0,"CVCost":0,"CVType":6}$""", (string)reports[1].Arguments[1]!);
    }

    [Fact]
    public void The_debug_switches_write_numbered_upright_pictures()
    {
        AddCard("card", front: true);
        // Both switches are set before the join, so that the very first frames are written.
        ApplicationRuntime.SetIsSaveCameraImage(true);
        ApplicationRuntime.SetIsSaveCameraVideo(true);
        JoinAndWatch();
        NextSent();

        // The saved pictures are upright although the camera faces front, so they are taken before
        // the mirroring.
        Assert.All(["1.jpg", "frames/2.jpg"], name =>
            Assert.Equal((TestCard.Upright, 480, 640), CardIn(File.ReadAllBytes(FilePathConfig.GetSaveRtcImageFolder() + name))));
    }

    [Fact]
    public void The_librarys_own_camera_fills_the_widget_and_raises_frames_that_are_not_pushed()
    {
        AddCard("card", front: true);
        Permissions.Decide(Permissions.Camera, true);
        var bridge = new RtcEngineNavite(null);
        bridge.CreateRtcEngine();
        var capture = new NativeCameraCapture(VideoConfigHelper.CreateVideoConfig(new() { dimensions = new(640, 480) }), bridge);
        (VIDEO_PIXEL_FORMAT Format, int Length, bool Push)? raised = null;
        capture.mVideoFrameEvent += (frame, push) => raised = (frame.format, frame.buffer!.Length, push);
        capture.SetRender(_rig.Preview, null);
        capture.StartCameraDevice("card");

        // Read triggers a pixel read on each pass, until a frame has been raised.
        _rig.Host.RunUntil(() => Read() is not null);
        Assert.Equal((VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA, 480 * 640 * 4, false), raised);
        Assert.Equal(TestCard.Mirrored, WidgetCard.Read(_rig.Preview, "own-camera"));

        // The bridge goes first, so no frame of its own camera can come between the hand-made ones
        // below.
        bridge.DestroyRtcEngine();
        // Four BGR pixels of 3 bytes make the 12 bytes expected; the first pixel 1, 2, 3 must
        // reach the texture as 3, 2, 1.
        capture.onVideoCapture([.. Enumerable.Repeat<byte[]>([1, 2, 3], 4).SelectMany(pixel => pixel)], 2, 2, (int)PixelCode.Bgr, null);
        // Three bytes are far too few for 640 by 480 in NV12, which needs 460,800. The frame must
        // be dropped and the one before it stay.
        capture.onVideoCapture([1, 2, 3], 640, 480, (int)PixelCode.Nv12, null);
        Assert.Equal((VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGB24, 12, false), Read());
        Assert.Equal([3, 2, 1], ((Texture2D)_rig.Preview.Texture!).Data[..3]);

        // A 2 by 2 NV12 picture has 4 luma bytes and one pair of chroma bytes, 6 in all; 81, 90
        // and 240 give red, so all four fields read R.
        capture.onVideoCapture([81, 81, 81, 81, 90, 240], 2, 2, (int)PixelCode.Nv12, null);
        Assert.Equal((VIDEO_PIXEL_FORMAT.VIDEO_CVPIXEL_NV12, 6, false), Read());
        Assert.Equal("RRRR", WidgetCard.Read(_rig.Preview, "two-planes"));
        capture.OnDestroy();
        Assert.Null(_rig.Preview.Material);

        object? Read()
        {
            capture.ReadCameraPixel(encode: false);
            return raised;
        }
    }

    [Fact]
    public void The_screen_reaches_its_subscriber_at_the_size_asked_for()
    {
        _rig.Preview.Rect.Fill();
        _rig.Preview.Texture = Texture2D.Decode(File.ReadAllBytes(CardFile()));
        // The reader is provided before the capture starts, so that the capture takes the painted
        // card as its screen.
        _rig.Host.World.Provide<IScreenReader>(new PaintedScreen());
        Rtc.InitRtc(null);
        byte[] upright = new byte[72 * 128 * 4];
        bool arrived = false;
        LiveRig.Engine.RegisterScreenCaptureVideoFrame(frame =>
        {
            FrameSnapshot.Take(frame.HPmarshall(), frame.buffer, PixelCode.I420)!.DrawUpright(upright, new(frame.width, frame.height));
            // Set last, so the test reads the pixels only after they are complete.
            arrived = true;
        });

        LiveRig.Engine.StartScreenCapture(new ScreenCaptureParam { videoWidth = 72, videoHeight = 128 });

        _rig.Host.RunUntil(() => arrived);
        Assert.Equal(TestCard.Upright, TestCard.Read(upright, 72, 128));
    }

    [Fact]
    public void A_wide_picture_is_cut_evenly_to_fit()
    {
        // The height decides the scale: 480 / 720 turns 1280 into 853. The cut then starts at (853
        // - 640) / 2, rounded down to 106, while fitting without a cut scales by 640 / 1280 to 640
        // by 360.
        Assert.Equal(new Rect(0, 0, 853, 480), CaptureGeometry.CalculateResizeRect(1280, 720, 640, 480));
        Assert.Equal(new Rect(106, 0, 640, 480), CaptureGeometry.CalculateCorpRect(853, 480, 640, 480));
        Assert.Equal(new Rect(0, 0, 640, 360), CaptureGeometry.CalculateFitXYResizeRect(1280, 720, 640, 480, out _));
        Assert.Equal(0.875, CaptureGeometry.CalculateEncodeRect(1280, 720, 640, 480).Width, 0.001);
        // A square window shows 360 / 640 = 0.5625 of the width, with (1 - 0.5625) / 2 = 0.21875
        // left over on each side.
        Assert.Equal(new Rect(0.21875f, 0, 0.5625f, 1), CaptureGeometry.FillingWindow(new Vector2(100), 640, 360));
    }

    private static string CardFile() => TestCard.Save(Path.Combine(Application.DataFolder, "card.png"), 800, 800);

    private static FileCamera AddCard(string name, bool front) => FileDevices.AddCamera(CardFile(), front, name);

    private static (string Card, int Width, int Height) CardIn(byte[] jpeg)
    {
        using SKBitmap picture = JpegPicture.Decode(jpeg)!;
        return (TestCard.Read(picture.Bytes, picture.Width, picture.Height), picture.Width, picture.Height);
    }

    private void JoinAndWatch()
    {
        _rig.Join();
        // The bytes are copied, so that the stored picture outlasts the callback.
        LiveRig.Engine.RegisterEncodeVideoFrame(frame => _sent = [.. frame.data]);
    }

    /// <summary>A picture sent from now on; two that may have been under way are passed over.</summary>
    private (string Card, int Width, int Height) NextSent()
    {
        // The field is cleared before each wait, so each round gets a new picture; only the third
        // is used.
        for (int i = 0; i < 3; i++)
        {
            _sent = null;
            _rig.Host.RunUntil(() => _sent is not null, realSeconds: 30);
        }

        return CardIn(_sent!);
    }
}
