/*
 * Streams to a local nginx through the RTMP library and checks both the returned codes and what
 * the server recorded. The library keeps one engine for the whole process, so a test opens it,
 * writes sound or textures and closes it, and Dispose closes it again in case a test stopped
 * halfway. Encoders.CommandLines lists the encoder processes working for this server's port, which
 * shows whether one was left running. Recordings are found by the stream key.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Velto.Rendering;
using static Velto.Media.RtmpLibrary;
using static Velto.Media.RTMPResult;

namespace Velto.Media.Tests;

public sealed class RtmpWriterTests : IDisposable
{
    private const string Key = "s3cret";
    /// <summary>
    /// Bytes recorded in about a second: the 2048000 bits asked for in Open, divided by 8.
    /// </summary>
    private const int Second = 256_000;

    private readonly HeadlessHost _host = new() { FrameTime = TimeSpan.FromSeconds(1 / 30.0) };
    private readonly NginxRtmp _nginx = new();

    private Recording Recorded => _nginx.Recorded(Key);

    public void Dispose()
    {
        // Closes the engine before the server goes, so that it is not left writing to a dead
        // connection.
        rtmp_engine_close();
        _nginx.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(240, 426)]
    [InlineData(640, 360)]
    public void A_texture_arrives_upright_in_its_colours_and_unstretched_though_no_sound_ever_comes(int width, int height)
    {
        _ = Studio.Current;
        var texture = new RenderTexture(width, height);
        Graphics.Blit(Texture2D.Decode(File.ReadAllBytes(TestCard.Save(Artifacts.File("streams/card.png"), width, height)))!, texture);
        // The query after the key must not keep the recording from being found under the key
        // alone.
        Assert.Equal(1, Open(_nginx.Address(Key + "?sign=a/b&t=1")));
        // Other programs can read a command line, so the key must not stand in it.
        Assert.DoesNotContain(Key, Assert.Single(Encoders.CommandLines(_nginx.Port)));

        _host.World.On(FramePhase.End, () => Assert.Equal(0, Write(texture)));
        _host.RunUntil(() => Recorded.Length > 1.5 * Second);
        rtmp_engine_close();

        Assert.Empty(Encoders.CommandLines(_nginx.Port));
        // The stream has the size given to Open whatever the texture measures, and a sound track
        // although no sound was written.
        Assert.Equal("h264,360,640,yuv420p,tv,bt709 aac", Recorded.Format);
        Assert.InRange(Recorded.PictureTimes[^1] - Recorded.SoundTimes[^1], -0.7, 0.7);
        // The host writes at 30 frames a second while 15 were asked for, so surplus pictures have
        // to be dropped.
        Assert.InRange(Recorded.PictureTimes.Length / Recorded.PictureTimes[^1], 0, 17);
        Texture2D seen = Recorded.LastPicture($"card-{width}");
        // The share of the height the picture fills at full width: for 640 x 360 it is 360 / 640 *
        // 360 / 640 = 0.316, for 240 x 426 almost 1.
        float filled = Math.Min(1, 360f / width * height / 640);
        // Maps the card's y into the filled band around the middle and turns it over, because the
        // two count y in opposite directions.
        Assert.Equal(TestCard.Upright, TestCard.Read((x, y) => seen.Sample(x, 0.5f + (0.5f - y) * filled)));
        // The band of the wide picture ends at about 0.658, so 0.67 lies just outside and must be
        // black. For the upright pictures it lies inside.
        Assert.Equal(width > height, seen.Sample(0.25f, 0.67f) is { R: < 0.02f, G: < 0.02f, B: < 0.02f });
    }

    [Fact]
    public void Writes_that_make_no_sense_are_refused_and_the_stream_goes_on()
    {
        Assert.Equal((int)RTMP_ERROR_NOT_INITIAL, WriteSound());
        // Only the odd width differs from what Open passes.
        Assert.Equal((int)RTMP_ERROR_SANITY_FAIL, rtmp_engine_open(_nginx.Address(Key), 361, 640, 15, 2048000));
        Open();
        var gone = new RenderTexture(360, 640);
        gone.Destroy();

        // In turn: a texture that is destroyed, a header of three bytes, 10 bytes where 480
        // samples need 960, and a sample rate of 0.
        int[] results =
        [
            Write(gone),
            rtmp_engine_write_raw_video([], [1, 2, 3], 1),
            rtmp_engine_write_raw_audio(new byte[10], 480, 48000, 1, 2),
            rtmp_engine_write_raw_audio(new byte[960], 480, 0, 1, 2),
        ];

        Assert.All(results, result => Assert.Equal((int)RTMP_ERROR_STREAM_BAD_DATASIZE, result));
        // No valid picture or sound was ever written, and the recording must grow all the same.
        _host.RunUntil(() => Recorded.Length > 0.5 * Second);
    }

    [Fact]
    public void Open_tells_why_it_failed_and_leaves_neither_a_process_nor_the_key_behind()
    {
        // Three failures at different stages: nobody listens on the port, the server turns the
        // application down, and the address is a plain file path.
        Assert.Equal((int)RTMP_ERROR_SOCKET_CONNECT_FAIL, Open($"rtmp://127.0.0.1:{NginxRtmp.FreePort()}/live/{Key}"));
        Assert.Equal((int)RTMP_ERROR_CONNECT_FAIL, Open(_nginx.Address(Key, "shut")));
        Assert.Equal((int)RTMP_ERROR_URL_MISSING_PROTOCOL, Open(Artifacts.File($"streams/{Key}.flv")));

        string? path = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", "");
        int withoutFfmpeg = Open();
        // Restored before anything is asserted, because the variable belongs to the whole process
        // and a failed assert would leave it empty for the tests that follow.
        Environment.SetEnvironmentVariable("PATH", path);

        Assert.Equal((int)RTMP_ERROR_OPEN_ALLOC, withoutFfmpeg);
        Assert.Equal(0, rtmp_engine_is_connected());
        Assert.Empty(Encoders.CommandLines(_nginx.Port));
        Assert.False(_host.Logged(Key));
        // The tuple is evaluated from left to right, so the second value is read after the
        // opening. The earlier failures must not stand in its way.
        Assert.Equal((1, 1), (Open(), rtmp_engine_is_connected()));
    }

    [Fact]
    public void A_secure_address_whose_certificate_nobody_vouches_for_is_refused()
    {
        using var key = RSA.Create(2048);
        using X509Certificate2 forged = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task<int> firstByte = Task.Run(() =>
        {
            using var peer = new SslStream(listener.AcceptTcpClient().GetStream());
            peer.AuthenticateAsServer(forged);
            return peer.ReadByte();
        });

        Assert.Equal((int)RTMP_ERROR_HANDSHAKE_CONNECT_FAIL, Open($"rtmps://{listener.LocalEndpoint}/live/{Key}"));
        // The server's side either fails in the handshake or reads the end of the stream, -1. A
        // byte read here would mean that data was sent in spite of the certificate.
        Assert.True(Record.Exception(firstByte.Wait) is not null || firstByte.Result == -1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_dies_or_stops_reading_shows_as_a_lost_connection(bool dies)
    {
        var texture = new RenderTexture(360, 640);
        Open();
        (dies ? (Action)_nginx.Kill : _nginx.Stall)();

        // A server that only stops reading shows no error at first, so the wait has a longer limit
        // in real time.
        _host.RunUntil(() => Write(texture) == (int)RTMP_ERROR_CONNECTION_LOST, realSeconds: 120);

        Assert.Equal(((int)RTMP_ERROR_CONNECTION_LOST, 0), (WriteSound(), rtmp_engine_is_connected()));
        rtmp_engine_close();
        Assert.Empty(Encoders.CommandLines(_nginx.Port));
    }

    [Fact]
    public void Close_may_race_writes_and_an_open()
    {
        Open();
        // Writes without pause from another thread until a call returns something other than 0,
        // which the close below has to bring about.
        Task writer = Task.Run(() => SpinWait.SpinUntil(() => WriteSound() != 0));
        _host.RunUntil(() => Recorded.Length > 0.2 * Second);
        rtmp_engine_close();
        _host.Await(writer);

        // With the server stalled the opening cannot finish. Once the encoder process is seen, the
        // opening is known to be under way and the close falls into the middle of it.
        _nginx.Stall();
        Task<int> opening = Task.Run(() => Open());
        _host.RunUntil(() => Encoders.CommandLines(_nginx.Port).Length == 1);
        rtmp_engine_close();

        Assert.Equal((int)RTMP_ERROR_IGNORED, _host.Await(opening));
        Assert.Empty(Encoders.CommandLines(_nginx.Port));
    }

    /// <summary>
    /// Ten milliseconds of silence: 480 samples at 48000 a second, one channel of two bytes, make
    /// 960 bytes.
    /// </summary>
    private static int WriteSound() => rtmp_engine_write_raw_audio(new byte[960], 480, 48000, 1, 2);

    /// <summary>
    /// Passes no pixels, only a header with the texture's size, its id and the current time, so the
    /// library has to find the texture by that id.
    /// </summary>
    private static int Write(Texture texture)
    {
        RecordWriter header = new RecordWriter().Int(0).Int(10).Int(0).Int(texture.Width).Int(texture.Height).Int(0).Int(0).Int(texture.Id)
            .Long(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        return rtmp_engine_write_raw_video([], [.. header.ToArray(), .. new byte[36]], 1);
    }

    private int Open(string? address = null) => rtmp_engine_open(address ?? _nginx.Address(Key), 360, 640, 15, 2048000);
}
