using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Velto.Server;

/// <summary>Takes the streams of this server's live rooms and records each to a file. With a certificate it speaks TLS only.</summary>
internal sealed class RtmpRecorder : IDisposable
{
    public const string PortName = "rtmp";

    private static readonly TimeSpan IntroductionLimit = TimeSpan.FromSeconds(20);

    private readonly ServerContext _server;
    private readonly LiveRooms _rooms;
    private readonly TcpService _service;

    public RtmpRecorder(ServerContext server, LiveRooms rooms)
    {
        (_server, _rooms) = (server, rooms);
        _service = new TcpService(server, PortName, ServeAsync);
    }

    public void Dispose() => _service.Dispose();

    private async Task ServeAsync(Socket socket, CancellationToken stop)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop);
        limit.CancelAfter(IntroductionLimit);
        await using Stream plain = new NetworkStream(socket, ownsSocket: true);
        await using Stream peer = _server.Options.Certificate is null ? plain : new SslStream(plain);
        try
        {
            if (peer is SslStream secure)
            {
                await secure.AuthenticateAsServerAsync(new() { ServerCertificate = _server.Options.Certificate }, limit.Token);
            }

            await new RtmpPublication(peer, _rooms, _server).RunAsync(limit);
        }
        catch (Exception failure) when (IsPeersDoing(failure))
        {
            // However a publisher leaves, what it sent is in its file.
        }
        catch (Exception failure)
        {
            _server.Terminal.WriteLine($"The recording failed: {failure.Message}");
        }
    }

    private static bool IsPeersDoing(Exception failure) => failure
        is EndOfStreamException or InvalidDataException or OperationCanceledException or AuthenticationException
        or IOException { InnerException: SocketException };
}
