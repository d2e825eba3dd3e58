/*
 * Plays a danmaku service over loopback TCP for the client tests. The constructor opens a socket
 * and an HTTP endpoint whose reply names that socket's port, then points the current world's
 * deployment at the endpoint, so a world must exist first. A test takes the client's connection
 * with Accept and writes to it the bytes that the static methods build.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Velto.Communication;

namespace Velto.Client.Tests;

/// <summary>A danmaku service that sends exactly the bytes that a test gives it, and the room configuration that leads to it.</summary>
internal sealed class DanmakuPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly LoopbackServer _api;

    public DanmakuPeer()
    {
        // Port 0 lets the system choose, so the real port is known only after the start.
        _listener.Start();
        int port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // Configuration is read at each request, so a test can change it until the client asks.
        _api = new LoopbackServer(http => http.Response.WriteAsync(Configuration.Replace("PORT", $"{port}")));
        World.Current.Provide(Deployment.On(_api.Url, "bucket"));
    }

    public string Configuration { get; set; } = """{"data":{"token":"","host":"127.0.0.1","port":PORT}}""";

    public bool HasWaitingClient => _listener.Pending();

    /// <summary>
    /// The 32 hex digits make 16 big-endian bytes, the 16 that Packet adds: a 2-byte body gives the
    /// length 00000012.
    /// </summary>
    public static byte[] Header(int length, int version, int action) =>
        Convert.FromHexString($"{length:X8}0010{version:X4}{action:X8}00000001");

    public static byte[] Packet(int version, int action, byte[] body) => [.. Header(16 + body.Length, version, action), .. body];

    public static byte[] Message(string json) => Packet(0, 5, Encoding.UTF8.GetBytes(json));

    public static byte[] Bundle(params IEnumerable<byte[]> pieces)
    {
        using var body = new MemoryStream();
        // Closing the stream writes the last compressed bytes, so it must end before the body is
        // copied.
        using (var zlib = new ZLibStream(body, CompressionLevel.Optimal))
        {
            foreach (byte[] piece in pieces)
            {
                zlib.Write(piece);
            }
        }

        return Packet(2, 5, body.ToArray());
    }

    public Socket Accept()
    {
        Socket socket = _listener.AcceptSocket();
        (socket.NoDelay, socket.ReceiveTimeout) = (true, 30_000);
        return socket;
    }

    public void Dispose()
    {
        _listener.Dispose();
        _api.Dispose();
    }
}
