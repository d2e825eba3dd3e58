/*
 * Opens RTMP streams through the engine and checks its answers, its status reports and the picture
 * that arrives. The first test needs no server, because an empty address fails right after the
 * size check. The other two run an nginx server and serve encoder information first. The engine is
 * shared through getInstance, so Dispose closes it to keep one test's stream out of the next.
 */
using Velto.HostClint.Common;
using Velto.Media;
using XJ.RTMP;

namespace Velto.Client.Tests;

public sealed class RtmpEngineTests : IDisposable
{
    private const string MediaInfoClass = "com.korvana.sdk.encode.OrvelMediaInfoHelper";

    private readonly HeadlessHost _host = new();

    private static RTMPEngine Engine => RTMPEngine.getInstance();

    public void Dispose()
    {
        Engine.close();
        _host.Dispose();
    }

    /// <summary>
    /// With empty limits 1080 is refused and 720 passes, as an alignment of 16 would give: 1080 /
    /// 16 is 67.5, 720 / 16 is 45. An alignment of 0 refuses and -1 lets 721 through. Without
    /// readable limits the size is not checked, so 1081 passes.
    /// </summary>
    [Theory]
    [InlineData("{}", 1080, false)]
    [InlineData("{}", 720, true)]
    [InlineData("{}", 96, false)]
    [InlineData("""{"widthAlignment":2}""", 1080, true)]
    [InlineData("""{"widthAlignment":0}""", 720, false)]
    [InlineData("""{"widthAlignment":-1}""", 721, true)]
    [InlineData("no json", 1081, true)]
    [InlineData(null, 1081, true)]
    [InlineData("no class", 1081, true)]
    public void A_size_is_checked_against_the_encoders_limits_where_they_can_be_read(string? limits, int width, bool isAllowed)
    {
        if (limits == "no class")
        {
            AndroidBridge.Withdraw(MediaInfoClass);
        }
        else
        {
            AndroidBridge.Serve(MediaInfoClass, new Limits(limits));
        }

        // An allowed size gets as far as the address and fails for its missing protocol; a refused
        // one gives -1 before that.
        Assert.Equal(isAllowed ? (int)RTMPResult.RTMP_ERROR_URL_MISSING_PROTOCOL : -1, Engine.open("", width, 1920, 15, 2048000));
    }

    [Fact]
    public void Writes_answer_by_the_status_and_a_loss_is_reported_once()
    {
        using var nginx = new NginxRtmp();
        MediaInfoHelper.Serve();
        List<RTMPStatus> reports = [];
        Engine.SetStatusCallback(reports.Add);
        // 480 samples of one channel with 2 bytes each make the 960 bytes, 10 ms at 48000 Hz.
        static int Write() => Engine.WriteAudio(new byte[960], 480, 48000, 1, 2);

        Assert.True(Engine.open(nginx.Address("key", "shut"), 360, 640, 15, 2048000) < 0);
        Assert.Equal(-28, Write());
        Assert.True(Engine.open(nginx.Address("key"), 360, 640, 15, 2048000) > 0);
        Assert.Equal((0, true), (Write(), Engine.IsConnected()));
        nginx.Kill();
        // Writes may still succeed for a while after the server dies, so the test repeats them
        // until one notices the loss.
        _host.RunUntil(() => Write() == -14);
        Assert.Equal(-14, Engine.WriteVideo(null, 0, [], 0, 1));
        Engine.close();

        Assert.Equal(-25, Write());
        // Two opens give one INITIALIZED, and the repeated writes after the loss give one
        // CONNECT_LOST.
        Assert.Equal([RTMPStatus.INITIALIZED, RTMPStatus.CONNECT_LOST, RTMPStatus.CLOSED], reports);
    }

    [Fact]
    public void Pixels_as_a_texture_holds_them_arrive_upright_and_a_second_start_is_ignored()
    {
        using var nginx = new NginxRtmp();
        MediaInfoHelper.Serve();
        var writer = new RtmpPushUtils();
        // A row is 360 pixels of 4 bytes. Reversing the rows puts the bottom one first, the order
        // in which a texture holds them.
        byte[] bottomUp = [.. TestCard.Pixels(360, 640).Chunk(360 * 4).Reverse().SelectMany(row => row)];

        Assert.Equal(RtmpOutcome.Opened, _host.Await(writer.StartRtmp(0, nginx.Address("key"), 360, 640, 360, 640, null)));
        Assert.Equal(RtmpOutcome.Ignored, _host.Await(writer.StartRtmp(0, nginx.Address("other"), 640, 360, 360, 640, null)));
        _host.World.On(FramePhase.End, () => writer.PushRtmVideoData(bottomUp));
        _host.RunUntil(() => nginx.Recorded("key").Length > 200_000);
        writer.StopRtmp();

        Texture2D seen = nginx.Recorded("key").LastPicture("pixels");
        // The texture counts y from the bottom and the card from the top, hence 1 - y.
        Assert.Equal(TestCard.Upright, TestCard.Read((x, y) => seen.Sample(x, 1 - y)));
    }

    private sealed class Limits(string? text)
    {
        public string? GetH264MediaInfo() => text;
    }
}
