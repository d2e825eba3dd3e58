/*
 * Connects the danmaku client to a local peer and checks how it splits, unpacks and reports what
 * the peer sends. Connect opens the client, subscribes its events to one list of heard texts and
 * returns the peer's socket, so a test writes raw packets and compares the list. Many streams end
 * with a viewer count, whose arrival as "4660" shows that everything before it has been dealt
 * with. The client works while the host runs frames, so tests send first and then run.
 */
using System.Net.Sockets;
using System.Text;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;
using static Velto.Client.Tests.DanmakuPeer;

namespace Velto.Client.Tests;

public sealed class DanmakuClientTests : IDisposable
{
    /// <summary>
    /// A packet without a body: length 16, header length 16, version 2, action 2 and a final 1,
    /// with the high bytes first.
    /// </summary>
    private const string Heartbeat = "00000010001000020000000200000001";

    /// <summary>
    /// 0x1234 is 4660, the text the tests wait for.
    /// </summary>
    private static readonly byte[] Count = Packet(1, 3, [0, 0, 0x12, 0x34]);

    /// <summary>What is sent, and what is heard before the viewer count that follows it.</summary>
    private static readonly Dictionary<string, (byte[] Sent, string Heard)> Oddities = new()
    {
        ["length below the header's"] = (Header(10, 0, 5), ""),
        ["no body"] = (Header(16, 0, 5), ""),
        ["other action in version 2"] = (Packet(2, 8, [1, 2, 3]), ""),
        ["other command"] = (Message("""{"cmd":"WELCOME"}"""), ""),
        ["bad JSON"] = (Message("{oops"), "error"),
        ["not an object"] = (Message("[1]"), "error"),
        ["missing member"] = (Message("""{"cmd":"SEND_GIFT","data":{"uname":"a"}}"""), "error"),
        ["id beyond 32 bits"] = (Message("""{"cmd":"DANMU_MSG","info":[0,"x",[3000000000,"n",0,0],0,0,0,0,0]}"""), "error"),
        ["short count"] = (Packet(1, 3, [1, 2]), "error"),
        ["subscriber fails"] = (Bundle(Said("throw"), Said("b")), "error"),
        ["damaged bundle"] = (Packet(2, 5, [0x78, 0x9C, 0xFF, 0xFF, 0xFF]), "error"),
        ["bad JSON in a bundle"] = (Bundle(Said("a"), Message("{"), Said("b")), "a error"),
        ["empty inner packet"] = (Bundle(Said("a"), Header(16, 0, 5), Said("b")), "a"),
        ["inner zeros"] = (Bundle(Said("a"), Packet(0, 5, new byte[9]), Said("b")), "a"),
        ["inner packet cut short"] = (Bundle(Said("a"), Said("b")[..^1]), "a"),
        ["huge inner length"] = (Bundle(Said("a"), Header((16 << 20) + 1, 0, 5), Said("b")), "a error"),
    };

    private readonly HeadlessHost _host = new();
    private readonly DanmakuPeer _peer = new();
    private readonly List<string> _heard = [];
    private IBiliBiliLiveRequest _client = null!;

    public static TheoryData<string> OddityNames => [.. Oddities.Keys];

    public void Dispose()
    {
        _peer.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void It_joins_once_and_beats_every_thirty_seconds_until_it_disconnects()
    {
        using Socket socket = Connect(readGreeting: false);
        // 0x55 is 85, the 16 bytes of the header and the 69 of the JSON that follows.
        Assert.Equal("00000055001000020000000700000001", Convert.ToHexString(Read(socket, 16)));
        Assert.Equal(
            """{"roomid":12345,"uid":0,"protover":2,"token":"","platform":"desktop"}""", Encoding.UTF8.GetString(Read(socket, 69)));
        Assert.Equal(Heartbeat, Convert.ToHexString(Read(socket, 16)));
        // A second connect answers true but opens no new connection to the peer.
        Assert.True(_host.Await(_client.Connect(1)));
        Assert.True(_host.Logged("连接已存在") && !_peer.HasWaitingClient);

        // Stops just short of thirty seconds, then steps over the mark, so a beat that is early or
        // late fails.
        _host.RunFor(29.5);
        Assert.Equal(0, socket.Available);
        _host.RunFor(1);
        Assert.Equal(Heartbeat, Convert.ToHexString(Read(socket, 16)));

        _client.DisConnect();
        _host.RunUntil(() => _host.Logged("连接已释放"));
        // Longer than one interval: a beat still running after the release would have come due by
        // now.
        _host.RunFor(31);
        Assert.Equal(["disconnect"], _heard);
    }

    [Fact]
    public void A_configuration_without_a_host_keeps_its_port_and_token_for_a_fallback_host()
    {
        _peer.Configuration = """{"data":{"token":"s3cret","host":"","port":PORT}}""";
        _host.World.Provide(new Base.AppSettings { DanmakuPlatform = "web" });
        using Socket socket = Connect(readGreeting: false);

        // The body has 71 bytes instead of 69: the token adds six and "web" is four shorter than
        // "desktop".
        Assert.EndsWith("""2,"token":"s3cret","platform":"web"}""", Encoding.UTF8.GetString(Read(socket, 16 + 71)));
        Assert.True(_host.Logged("获取弹幕服务器地址时出现错误"));
        Assert.False(_host.Logged("s3cret"));
    }

    [Fact]
    public void Every_kind_of_message_arrives_wherever_the_stream_is_split()
    {
        // Covers a command with a suffix, a user id sent as text, a guard level without a name and
        // a missing content. The last inner packet carries action 3, which means a viewer count
        // outside a bundle, yet its body is read as a message.
        byte[] stream =
        [
            .. Message("""{"cmd":"DANMU_MSG:4:0","info":[0,"你好",[7,"小明",0,1],0,0,0,0,3]}"""),
            .. Bundle(
                Message("""
                    {"cmd":"SEND_GIFT","data":{"uname":"a","uid":"8","giftName":"花","giftId":2,"num":5,"price":100,"total_coin":500}}
                    """),
                Message("""{"cmd":"GUARD_BUY","data":{"username":"b","uid":9,"guard_level":4,"num":1}}"""),
                Packet(2, 3, """
                    {"cmd":"SUPER_CHAT_MESSAGE","data":{"user_info":{"uname":"c"},"uid":1,"price":30.5,"time":60}}
                    """u8.ToArray())),
            .. Count,
        ];
        string[] expected =
        [
            "你好",
            """{"username":"a","userId":8,"giftName":"花","giftId":2,"num":5,"price":100,"total_coin":500}""",
            """{"username":"b","userId":9,"guardLevel":4,"guardName":"","guardCount":1}""",
            """{"username":"c","content":null,"userId":1,"price":30.5,"keepTime":60}""",
            "4660",
        ];
        using Socket socket = Connect();
        // Each split costs several frames, so short ones keep the whole loop well below a
        // heartbeat interval.
        _host.FrameTime = TimeSpan.FromMilliseconds(1);
        foreach (int split in Enumerable.Range(0, stream.Length))
        {
            socket.Send(stream.AsSpan(0, split));
            int frame = Time.FrameCount;
            // Gives the client frames in which it holds the first part alone, even if the cut
            // falls inside a header or a character.
            _host.RunUntil(() => Time.FrameCount > frame + 3);
            socket.Send(stream.AsSpan(split));
            _host.RunUntil(() => _heard.Contains("4660"));
            Assert.Equal(expected, _heard);
            // The connection is kept for the next split, so bytes left over from this one would
            // spoil it.
            _heard.Clear();
        }
    }

    [Theory]
    [MemberData(nameof(OddityNames))]
    public void Reading_goes_on_after_an_odd_packet(string name)
    {
        using Socket socket = Connect();
        socket.Send([.. Oddities[name].Sent, .. Count]);
        _host.RunUntil(() => _heard.Contains("4660"));

        // Leaves out the closing count. In a bundle, an error or an empty or cut inner packet
        // drops the messages after it, so "b" is not heard, but the next outer packet is read
        // normally.
        Assert.Equal(Oddities[name].Heard, string.Join(' ', _heard[..^1]));
    }

    [Theory]
    [InlineData("closed", "disconnect")]
    [InlineData("closed inside a packet", "disconnect")]
    [InlineData("reset", "error disconnect")]
    [InlineData("huge length", "error disconnect")]
    public void A_stream_that_cannot_go_on_disconnects_once(string end, string heard)
    {
        using Socket socket = Connect();
        // One byte over 16 MiB is too long to go on. The 18 bytes are a header and half of the
        // count's four-byte body.
        socket.Send(end == "huge length" ? Header((16 << 20) + 1, 0, 5) : end == "closed inside a packet" ? Count[..18] : []);
        if (end != "huge length")
        {
            // Lingering for zero seconds makes the close send a reset, which is heard as an error;
            // without it the stream just ends.
            socket.LingerState = new LingerOption(end == "reset", 0);
            socket.Close();
        }

        _host.RunUntil(() => _heard.Contains("disconnect"));
        // Long enough for two more heartbeats, which must not bring a second disconnect.
        _host.RunFor(65);
        Assert.Equal(heard, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(0, "a 4660")]
    [InlineData(16 << 20, "a 4660")]
    [InlineData(int.MaxValue, "a error 4660")]
    public void A_compression_bomb_costs_no_more_memory_than_one_packet(int claimedLength, string heard)
    {
        // Behind "a" stands an inner header with the claimed length and then 256 MiB of zeros,
        // which compress to very little.
        byte[] bomb = Bundle([Said("a"), Header(claimedLength, 0, 5), .. Enumerable.Repeat(new byte[1 << 20], 256)]);
        using Socket socket = Connect();
        // Counts this thread's allocations, so it measures the reading as far as that runs in the
        // host's frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Not awaited, because a blocking send could stand still on full buffers before the host
        // gets to run the client.
        _ = socket.SendAsync((byte[])[.. bomb, .. Count]);
        _host.RunUntil(() => _heard.Contains("4660"));

        Assert.Equal(heard, string.Join(' ', _heard));
        // Leaves room for one packet of 16 MiB and 8 MiB more, far below the unpacked size.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 24 << 20);
    }

    [Fact]
    public void Damaged_messages_and_bundles_are_read_or_refused_within_the_memory_of_one_packet()
    {
        byte[] gift = Message("""
            {"cmd":"SEND_GIFT","data":{"uname":"a","uid":"8","giftName":"花","giftId":2,"num":5,"price":100,"total_coin":500}}
            """);
        byte[] chat = Message("""{"cmd":"SUPER_CHAT_MESSAGE","data":{"user_info":{"uname":"c"},"uid":1,"price":30.5,"time":60}}""");
        byte[] guard = Message("""{"cmd":"GUARD_BUY","data":{"username":"b","uid":9,"guard_level":4,"num":1}}""");
        // The 16-byte headers are cut off, since the readers called below take bodies: four single
        // messages and one bundle.
        byte[][] bodies =
        [
            .. new[] { Said("a"), gift, chat, guard }.Select(packet => packet[16..]),
            Bundle(Said("a"), gift, Count, chat, guard)[16..],
        ];

        // The index serves as the seed, so a failing mutation can be produced again.
        foreach (byte[] body in bodies.SelectMany((body, i) => Mutation.Of(body, count: 300, seed: i)))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                // A bundle starts with the zlib byte 0x78. If a mutation changes that byte, the
                // body is read as a single message instead.
                Array.ForEach([.. body[0] == 0x78 ? DanmakuBundle.Messages(body) : [body]], each => DanmakuMessages.Read(each));
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // A damaged message is reported and the reading goes on, so any failure but running out is acceptable here.
            }

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, DanmakuProtocol.LongestPacket + (1 << 20));
        }
    }

    [Fact]
    public void A_flood_is_spread_over_frames_and_ends_with_a_disconnect()
    {
        using Socket socket = Connect();
        socket.Send(Bundle(Enumerable.Repeat(Said("a"), 10_000)));
        _host.RunUntil(() => _heard.Count > 0);
        // The first frame that delivers anything may hand over at most 1000 of the 10,000
        // messages.
        Assert.InRange(_heard.Count, 1, 1000);

        _client.DisConnect();
        _host.Step(3);
        // Messages still waiting at the disconnect must not be heard after it.
        Assert.Equal("disconnect", _heard[^1]);
    }

    [Fact]
    public void The_converters_keep_to_their_byte_order_and_their_arrays()
    {
        (EndianBitConverter big, EndianBitConverter little) = (EndianBitConverter.BigEndian, new LittleEndianBitConverter());

        // -1.5 is BFC00000 as a 32-bit float, and -2 is FFFE as a short, which little-endian order
        // turns around.
        Assert.Equal([0xBF, 0xC0, 0, 0], big.GetBytes(-1.5f));
        Assert.Equal([0xFE, 0xFF], little.GetBytes((short)-2));
        // The leading 9 shows that the start index is respected.
        Assert.Equal(-0.1, little.ToDouble([9, .. little.GetBytes(-0.1)], 1));
        Assert.Equal(0xFF000001, big.ToUInt32([0xFF, 0, 0, 1], 0));
        // From index 1 a four-byte array has three bytes left, one too few for an int.
        Assert.Throws<ArgumentOutOfRangeException>("value", () => big.ToInt32(new byte[4], 1));
        // One byte less than a header.
        Assert.Throws<ArgumentException>(() => DanmakuProtocol.FromBuffer(new byte[15]));
    }

    /// <summary>
    /// The text is put into the JSON unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static byte[] Said(string text) => Message($$"""{"cmd":"DANMU_MSG","info":[0,"{{text}}",[1,"n",0,0],0,0,0,0,0]}""");

    private static byte[] Read(Socket socket, int count)
    {
        byte[] bytes = new byte[count];
        // The stream does not own the socket, so the socket stays usable. ReadExactly blocks until
        // the count is reached and throws if the connection ends before; a count of 0 returns at
        // once.
        new NetworkStream(socket).ReadExactly(bytes);
        return bytes;
    }

    private Socket Connect(bool readGreeting = true)
    {
        _client = _host.Await(BiliBiliLive.Connect(12345));
        _client.OnRoomViewer += count => _heard.Add($"{count}");
        // The text "throw" makes this subscriber fail, which the client has to report as an error.
        _client.OnDanmuCallBack += danmu => _heard.Add(danmu.content == "throw" ? throw new IOException() : danmu.content);
        _client.OnGiftCallBack += gift => _heard.Add(Json.Write(gift));
        _client.OnGuardCallBack += guard => _heard.Add(Json.Write(guard));
        _client.OnSuperChatCallBack += chat => _heard.Add(Json.Write(chat));
        _client.OnErrorCallBack += _ => _heard.Add("error");
        _client.OnDisconnectCallBack += () => _heard.Add("disconnect");
        Socket socket = _peer.Accept();
        // Takes the 85-byte join packet and the first heartbeat off the socket. A token or another
        // platform changes that length, so such a test reads the greeting itself.
        Read(socket, readGreeting ? 85 + 16 : 0);
        return socket;
    }
}
