/*
 * Plays a streaming app against the server's imitation of platform APIs and against its RTMP
 * recorder. LogIn obtains a token, Start exchanges it for a push address, Publish lets ffmpeg
 * stream to that address, and Stop ends the room. What arrived is judged by the files in the
 * recordings folder and by the text on the server's terminal. One test speaks RTMP by hand
 * instead, so that it can damage the bytes after the handshake.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

public sealed class PlatformTests : ServerTest
{
    /// <summary>
    /// Lists the folder anew at each use, so it can be polled. A folder that does not exist yet
    /// counts as no recordings.
    /// </summary>
    private string[] Recordings => Directory.Exists(Server.Folders.Recordings) ? Directory.GetFiles(Server.Folders.Recordings) : [];

    [Fact]
    public void A_stream_is_recorded_whole_under_its_rooms_key_and_under_no_other()
    {
        string token = LogIn();
        JsonNode room = Start(token)["content"]!;
        string address = room.Text("pushUrl"), key = address.Split('/')[^1];
        // Comes before the real publication, which thereby also shows that the recorder outlives a
        // peer that talks nonsense.
        SendGarbage(new Uri(address));

        // A refused key must leave no file either; otherwise the single recording expected below
        // would not be the only one.
        Assert.False(Publish(address[..^1] + "x"));
        Assert.Empty(Recordings);
        Assert.True(Publish(address));

        var recording = new Recording(Assert.Single(Recordings));
        // ffmpeg may exit before the recorder has written its last picture, so the file is read
        // again until all thirty are there.
        Assert.True(SpinWait.SpinUntil(() => recording.PictureTimes.Length == 30, 30_000));
        Assert.StartsWith("h264,320,240", recording.Format);
        Assert.EndsWith("aac", recording.Format);
        // Picture 9 is at 0.09 s and picture 29 at 0.29 + 19,999.7 = 19,999.99 s, which leaves
        // 19,999.9 s between them. A recorder that lost the upper bits of the time would fail
        // here.
        Assert.Equal(20_000 - 0.1, recording.PictureTimes[^1] - recording.PictureTimes[9], 0.002);
        Assert.Contains(recording.Path, Terminal.ToString());
        // The key is what entitles someone to publish, so neither the terminal nor the public
        // stream name may reveal it.
        Assert.DoesNotContain(key, Terminal + room.Text("liveStreamName"));

        // The order matters: another login is tried while the room is still open, then the owner
        // closes it, and a second stop finds nothing to close. After that the address is dead,
        // although its key was right before.
        Assert.NotEqual(0, Stop(LogIn(), room).Number("result"));
        Assert.Equal(0, Stop(token, room).Number("result"));
        Assert.NotEqual(0, Stop(token, room).Number("result"));
        Assert.False(Publish(address));
    }

    [Fact]
    public void Only_the_app_can_log_in_and_only_its_own_unexpired_login_gets_the_address_that_it_brought()
    {
        const string Own = "rtmps://push.example.com/live/mine";
        string token = LogIn(Own);
        // A genuine token, but from the other platform's login; the push route must refuse it with
        // the same code as an expired one.
        string douyinToken = Post(PlatformRoutes.DouyinLogin, ("app_id", Options.DouyinAppId), ("app_secret", Options.DouyinClientKey))
            ["content"].Text("accessToken");

        Assert.Null(Post(PlatformRoutes.KuaishouLogin, ("app_id", Options.KuaishouAppId), ("app_secret", "guess"))["content"]);
        Assert.Equal(Own, Start(token)["content"].Text("pushUrl"));
        // Without an address of its own, a login is given one on this machine.
        Assert.StartsWith("rtmp://127.0.0.1:", Start(LogIn())["content"].Text("pushUrl"));
        Assert.Equal(100200111, Start(douyinToken).Number("result"));
        // A request that lacks the expected form gets a different code from one with a bad token.
        Assert.Equal(100200100, Device.Send(PlatformRoutes.KuaishouPush, new StringContent("{}")).Number("result"));
        // The same token worked above, so only the 49 hours that pass on the test clock can
        // explain the refusal.
        Clock.Advance(TimeSpan.FromHours(49));
        Assert.Equal(100200111, Start(token).Number("result"));
    }

    [Fact]
    public void A_damaged_publication_is_recorded_as_far_as_it_goes_or_refused_and_never_fails_the_recorder()
    {
        var address = new Uri(Start(LogIn())["content"].Text("pushUrl"));
        // A whole conversation: the version byte 3 and two handshake blocks of 1536 bytes make 1 +
        // 3072 = 3073 bytes, the offset at which the loop cuts. The client then announces chunks
        // of 128 bytes, the size that Chunk uses, so the picture's 205 bytes travel as 128 + 77.
        byte[] valid =
        [
            3, .. new byte[2 * 1536],
            .. Chunk(RtmpKind.Command, Amf.Write("connect", 1.0, new Dictionary<string, object?> { ["app"] = "live" })),
            .. Chunk(RtmpKind.ChunkSize, [0, 0, 0, 128]),
            .. Chunk(RtmpKind.Command, Amf.Write("createStream", 2.0, null)),
            .. Chunk(RtmpKind.Command, Amf.Write("publish", 3.0, null, address.Segments[^1], "live")),
            .. Chunk(RtmpKind.Metadata, Amf.Write("onMetaData", new Dictionary<string, object?> { ["width"] = 320.0 })),
            .. Chunk(RtmpKind.Picture, [0x17, 0, 0, 0, 0, .. new byte[200]]),
            .. Chunk(RtmpKind.Sound, [0xAF, 1, .. new byte[40]]),
        ];

        // Damage in the greeting only tells whether the peer speaks RTMP, so it is left whole.
        foreach (byte[] conversation in Mutation.Of(valid[3073..], count: 200).Select(rest => (byte[])[.. valid[..3073], .. rest]))
        {
            using var peer = new TcpClient(address.Host, address.Port);
            NetworkStream stream = peer.GetStream();
            stream.Write(conversation);
            // Ends the sending half only. The read below then lasts until the server closes its
            // side, so each conversation is over before the next one begins.
            peer.Client.Shutdown(SocketShutdown.Send);
            stream.CopyTo(Stream.Null);

            // A recording is named by its start to the millisecond, which a real clock passes within any handshake.
            Clock.Advance(TimeSpan.FromMilliseconds(1));
        }

        // Guards the check after it: had no conversation got as far as a recording, the absence of
        // failures would prove nothing.
        Assert.True(SpinWait.SpinUntil(() => Recordings.Length > 0, 30_000));
        Assert.DoesNotContain(Terminal.ToString().Split('\n'), line => line.StartsWith("The recording failed", StringComparison.Ordinal));
    }

    /// <summary>One message on lane 3, in chunks of 128 bytes; all but the first have the short header.</summary>
    private static byte[] Chunk(RtmpKind kind, byte[] body) =>
    [
        .. body.Chunk(128).SelectMany((piece, i) => (i == 0
            ? [3, 0, 0, 0, (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length, (byte)kind, 1, 0, 0, 0]
            : (byte[])[0xC3]).Concat(piece)),
    ];

    /// <summary>Thirty pictures. After the tenth the time leaps by more than a chunk header's short field can hold.</summary>
    private static bool Publish(string address)
    {
        // Both sources last 0.3 s, and at 100 pictures a second that gives thirty. Pictures from
        // index 10 on are moved by 19,999.7 s, or 19,999,700 ms, beyond the 16,777,215 that 24
        // bits can hold. The text is split at spaces, so no single option may contain one.
        string options = "-v quiet -nostdin -f lavfi -i testsrc=d=0.3:r=100 -f lavfi -i sine=d=0.3 -vsync passthrough " +
            @"-vf setpts=PTS+gte(N\,10)*19999.7/TB -c:v libx264 -preset ultrafast -c:a aac -f flv";
        using Process ffmpeg = Process.Start("ffmpeg", [.. options.Split(' '), address]);
        // ffmpeg fails when the server turns the stream away, so its exit code tells whether the
        // address was accepted.
        ffmpeg.WaitForExit();
        return ffmpeg.ExitCode == 0;
    }

    /// <summary>
    /// Noise from a fixed seed, and therefore the same in each run. Its first byte is set to the
    /// RTMP version, and it is longer than the 3073 handshake bytes, so it can reach the code
    /// behind the greeting.
    /// </summary>
    private static void SendGarbage(Uri server)
    {
        byte[] noise = new byte[20_000];
        new Random(1).NextBytes(noise);
        noise[0] = 3;
        using var peer = new TcpClient(server.Host, server.Port);
        peer.GetStream().Write(noise);
    }

    private JsonNode Post(string route, params (string Name, string Value)[] fields) =>
        Device.Send(route, new FormUrlEncodedContent(fields.ToDictionary()));

    /// <summary>
    /// An empty address asks the server to supply its own.
    /// </summary>
    private string LogIn(string ownAddress = "") => Post(
        PlatformRoutes.KuaishouLogin,
        ("app_id", Options.KuaishouAppId), ("app_secret", Options.KuaishouAppSecret), ("push_url", ownAddress))["content"].Text("accessToken");

    /// <summary>
    /// Starting and stopping share a route: this request brings a preview picture, whereas Stop
    /// names the stream to end.
    /// </summary>
    private JsonNode Start(string token) => Device.Send(PlatformRoutes.KuaishouPush, new MultipartFormDataContent
    {
        { new StringContent(Options.KuaishouAppId), "app_id" },
        { new StringContent(token), "access_token" },
        { new ByteArrayContent([1, 2, 3]), "file", "Preview.png" },
    });

    private JsonNode Stop(string token, JsonNode room) => Post(
        PlatformRoutes.KuaishouPush,
        ("app_id", Options.KuaishouAppId), ("access_token", token), ("liveStreamName", room.Text("liveStreamName")));
}
