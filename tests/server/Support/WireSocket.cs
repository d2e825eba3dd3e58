/*
 * Connects to the server's websocket, sends JSON commands and reads the replies in order. Ask
 * pairs one command with the very next message, so an unexpected message in between fails the
 * command check. HeartbeatPastReplies instead discards messages until the heartbeat's reply.
 * SignIn needs a device that has logged in, since it sends that device's user id and token.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

/// <summary>A client's end of the signalling websocket.</summary>
internal sealed class WireSocket : IDisposable
{
    private readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };

    public WireSocket(LocalServer server) => _socket.ConnectAsync(new Uri(server.Addresses.WebSocket), default).Wait();

    public void SendText(string text) => _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default).Wait();

    public void Send(string cmd, object data) => SendText(JsonSerializer.Serialize(new { seq = "2", cmd, data, versionCode = 23 }));

    /// <summary>The response of the next message, which must be of this command.</summary>
    public JsonNode Expect(string cmd)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        byte[] buffer = new byte[16 << 10];
        // One receive is taken as one whole message, so a reply has to fit the 16 KB buffer.
        // Silence for 30 seconds cancels the read and throws.
        var read = _socket.ReceiveAsync(buffer, limit.Token).GetAwaiter().GetResult();
        var message = JsonNode.Parse(buffer.AsSpan(0, read.Count));
        Assert.Equal(cmd, message.Text("cmd"));
        return message!["response"]!;
    }

    public JsonNode Ask(string cmd, object data)
    {
        Send(cmd, data);
        return Expect(cmd);
    }

    public JsonNode SignIn(WireDevice device, long liveId = 0)
    {
        var body = new JsonObject { ["userId"] = device.UserId, ["usertoken"] = device.Token, ["liveId"] = liveId, ["LiveId"] = liveId };
        return Ask("orvelsignin", body)["data"]!;
    }

    /// <summary>
    /// The result is null when the reply carries no data, which a test uses to recognise a refused
    /// start.
    /// </summary>
    public JsonNode StartLive() => Ask("orvelstartxrlive", new { rtcmode = 0, rtmmode = 0, faceLandmarkUrl = "" })["data"]!;

    /// <summary>Also shows that nothing else was on its way, since replies keep their order.</summary>
    public void Heartbeat() => Assert.Equal(200, Ask("orveluserheartbeat", new { state = 0 }).Number("code"));

    /// <summary>Sends a heartbeat and reads whatever comes until its reply.</summary>
    public void HeartbeatPastReplies()
    {
        Send("orveluserheartbeat", new { state = 0 });
        // Created once outside the loop, so the 30 seconds cover the whole wait and not each
        // message.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        byte[] buffer = new byte[16 << 10];
        while (true)
        {
            var read = _socket.ReceiveAsync(buffer, limit.Token).GetAwaiter().GetResult();
            if (JsonNode.Parse(buffer.AsSpan(0, read.Count)).Text("cmd") == "orveluserheartbeat")
            {
                return;
            }
        }
    }

    public void Close() => _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "NomalClosure", default).Wait();

    public void Dispose() => _socket.Dispose();
}
