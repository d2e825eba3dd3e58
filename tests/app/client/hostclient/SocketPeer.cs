/*
 * Plays the server side of a websocket over a plain loopback TCP listener, so that a test controls
 * each step of the connection. AcceptAsync takes one client, answers the HTTP upgrade by hand and
 * returns a server-side WebSocket, from which ReadAsync takes messages. Dispose closes the
 * listener and the accepted clients.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Velto.Client.Tests;

/// <summary>The far end of a websocket. It reads, writes and answers a close only when the test says so.</summary>
internal sealed class SocketPeer : IDisposable
{
    // Every websocket server appends this to the client's key.
    private const string HandshakeSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, which
    /// the constructor calls, so Url can be read at once.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _clients = [];

    public SocketPeer() => _listener.Start();

    public string Url => $"ws://{_listener.LocalEndpoint}/acc";

    /// <summary>Null for a close frame.</summary>
    public static async Task<string?> ReadAsync(WebSocket socket)
    {
        // One receive is made per call, so a message longer than 4096 bytes would be returned only
        // in part.
        byte[] buffer = new byte[4096];
        WebSocketReceiveResult read = await socket.ReceiveAsync(buffer, default).ConfigureAwait(false);
        return read.MessageType == WebSocketMessageType.Close ? null : Encoding.UTF8.GetString(buffer, 0, read.Count);
    }

    /// <summary>
    /// Accepting and reading the request block, so they run on a pool thread and the test can start
    /// the client meanwhile.
    /// </summary>
    public Task<WebSocket> AcceptAsync() => Task.Run(() =>
    {
        _clients.Add(_listener.AcceptTcpClient());
        NetworkStream stream = _clients[^1].GetStream();
        string request = "";
        while (!request.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // Reading single bytes stops exactly behind the blank line and leaves later websocket
            // frames in the stream. If the client hangs up, ReadByte returns -1 and the checked
            // cast throws, which ends the loop.
            request += (char)checked((byte)stream.ReadByte());
        }

        string key = Regex.Match(request, @"Sec-WebSocket-Key: (\S+)").Groups[1].Value;
        string accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSuffix)));
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
        return WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
    });

    public void Dispose()
    {
        _listener.Dispose();
        _clients.ForEach(client => client.Dispose());
    }
}
