/*
 * Speaks the binary protocol of the danmaku feed over raw TCP and checks joining, heartbeats,
 * announcements and dropped connections. ConnectAsync asks the HTTP API for the feed's host, port
 * and token, then sends the join packet; Packet builds the expected bytes and Read takes replies
 * of known length. The damage test instead runs FeedConnection directly on its own listener and
 * rooms.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

public sealed class DanmakuFeedTests : ServerTest
{
    private static readonly RoomMessage[] Two = [new("{\"a\":1}"), new("{\"b\":2}")];

    [Theory]
    [InlineData(2, "TOKEN")]
    [InlineData(1, "")]
    public async Task A_follower_gets_bundles_only_if_it_asked_and_is_dropped_when_it_falls_silent(int version, string token)
    {
        using Stream feed = await ConnectAsync($$"""{"roomid":5,"protover":{{version}},"token":"{{token}}"}""");
        // 26 bytes are the 16 of the header and the 10 of the body.
        Assert.Equal(Packet(1, 8, """{"code":0}"""), Read(feed, 26));
        Clock.Advance(TimeSpan.FromSeconds(5));
        feed.Write(Packet(2, 2, ""));
        Assert.Equal(Packet(1, 3, "\0\0\0\u0001"), Read(feed, 20));

        // The follower is still counted 69 seconds after its heartbeat, 74 after joining, so the
        // heartbeat renewed its time. Two seconds later it is dropped, although it was sent
        // messages in between.
        Clock.Advance(TimeSpan.FromSeconds(69));
        Assert.Equal(1, Server.Announce(5, Two));
        Stream packets = feed;
        if (version == 2)
        {
            byte[] header = Read(feed, 16);
            // The first four bytes hold the length, which depends on the compression, so they are
            // left out. Below, header[3] is the length's lowest byte, enough for a packet under
            // 256 bytes.
            Assert.Equal(Packet(2, 5, "")[4..], header[4..]);
            packets = new ZLibStream(new MemoryStream(Read(feed, header[3] - 16)), CompressionMode.Decompress);
        }

        // Each message takes 16 + 7 = 23 bytes, so both take 46, bundled or not.
        Assert.Equal([.. Packet(0, 5, Two[0].Json), .. Packet(0, 5, Two[1].Json)], Read(packets, 46));
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(-1, feed.ReadByte());
    }

    [Theory]
    [InlineData("""{"roomid":6,"token":"TOKEN"}""", 7)]
    [InlineData("""{"roomid":0}""", 7)]
    [InlineData("{oops", 7)]
    [InlineData("""{"roomid":5}""", 2)]
    public async Task A_bad_join_closes_the_connection(string join, int action)
    {
        using Stream feed = await ConnectAsync(join, action);
        // The end of the stream is the first thing read, so no reply came before the close.
        Assert.Equal(-1, feed.ReadByte());
    }

    [Fact]
    public async Task A_damaged_join_or_heartbeat_ends_the_connection_and_never_fails_the_follower()
    {
        var rooms = new FeedRooms();
        byte[] valid = [.. Packet(2, 7, """{"roomid":5,"protover":2,"token":""}"""), .. Packet(2, 2, "")];
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        foreach (byte[] bytes in Mutation.Of(valid, count: 300))
        {
            using var client = new TcpClient();
            await client.ConnectAsync((IPEndPoint)listener.LocalEndpoint);
            // The task is kept and awaited below, so that an exception in the connection reaches
            // the test.
            Task serving = new FeedConnection(rooms, Clock).ServeAsync(await listener.AcceptSocketAsync(), CancellationToken.None);
            NetworkStream feed = client.GetStream();
            await feed.WriteAsync(bytes);
            // Ending the sending side lets the server stop waiting if the damage announced more
            // bytes than were sent. Replies can still be read until it closes.
            client.Client.Shutdown(SocketShutdown.Send);
            await feed.CopyToAsync(Stream.Null);
            await serving;
        }

        Assert.Empty(rooms.Followers(5));
    }

    /// <summary>
    /// Writes the header in big-endian hex: total length, header length 0010 (16), version, action
    /// and a closing 1. Packet(1, 8, ...) with a 10-character body starts 0000001A 0010 0001
    /// 00000008 00000001. The body must be ASCII, as its length is counted in characters.
    /// </summary>
    private static byte[] Packet(int version, int action, string body) =>
        [.. Convert.FromHexString($"{16 + body.Length:X8}0010{version:X4}{action:X8}00000001"), .. Encoding.ASCII.GetBytes(body)];

    /// <summary>
    /// Waits for count bytes, but returns fewer if the stream ends, so a short reply fails the
    /// comparison. The reader is not disposed, as that would close the stream.
    /// </summary>
    private static byte[] Read(Stream stream, int count) => new BinaryReader(stream).ReadBytes(count);

    /// <summary>"TOKEN" stands for the token of room 5.</summary>
    private async Task<Stream> ConnectAsync(string join, int action = 7)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        JsonNode room = JsonNode.Parse(await http.GetStringAsync(Server.Addresses.Api + "room/v1/Danmu/getConf?room_id=5"))!["data"]!;
        // The timeout turns a missing reply into an exception after 30 seconds instead of a
        // hanging test.
        Stream feed = new TcpClient((string)room["host"]!, (int)room["port"]!) { ReceiveTimeout = 30_000 }.GetStream();
        feed.Write(Packet(2, action, join.Replace("TOKEN", (string)room["token"]!)));
        return feed;
    }
}
