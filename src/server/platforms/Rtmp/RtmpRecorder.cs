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
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();

    public RtmpRecorder(ServerContext server, LiveRooms rooms)
    {
        (_server, _rooms) = (server, rooms);
        _listener = new TcpListener(server.Options.ListenAddress, server.Ports.Get(PortName));
        _listener.Start();
        _ = AcceptAsync();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                _ = ServeAsync(await _listener.AcceptSocketAsync(_stop.Token));
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // A peer that left while it was waiting, or the end of the server.
            }
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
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
