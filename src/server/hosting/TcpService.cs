using System.Net.Sockets;

namespace Velto.Server;

/// <summary>Listens on a named port and serves each connection alongside the others, until it is disposed.</summary>
internal sealed class TcpService : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();

    /// <param name="serve">Owns the socket, and catches its own failures. The token says that the server stops.</param>
    public TcpService(ServerContext server, string portName, Func<Socket, CancellationToken, Task> serve)
    {
        _listener = new TcpListener(server.Options.ListenAddress, server.Ports.Get(portName));
        _listener.Start();
        _ = AcceptAsync(serve);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync(Func<Socket, CancellationToken, Task> serve)
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                Socket socket = await _listener.AcceptSocketAsync(_stop.Token);
                _ = Task.Run(() => serve(socket, _stop.Token));
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException or InvalidOperationException)
            {
                // A peer that left while it was waiting, or the end of the server.
            }
        }
    }
}
