using System.Net;
using System.Net.Sockets;

namespace Velto.Testing;

/// <summary>A path for one UDP client to a port of this machine that loses a share of the datagrams, both ways.</summary>
public sealed class LossyUdpPath : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Thread _thread;
    private int _dropped;

    public LossyUdpPath(int serverPort, double loss)
    {
        Loss = loss;
        Address = _socket.Client.LocalEndPoint!.ToString()!;
        _thread = new Thread(() => Forward(new IPEndPoint(IPAddress.Loopback, serverPort))) { IsBackground = true };
        _thread.Start();
    }

    /// <summary>The "host:port" that the client takes for the server.</summary>
    public string Address { get; }

    /// <summary>From 0 to 1.</summary>
    public double Loss { get; set; }

    public int Dropped => _dropped;

    public void Dispose()
    {
        _socket.Dispose();
        _thread.Join();
    }

    private void Forward(IPEndPoint server)
    {
        var random = new Random(1);
        IPEndPoint? client = null, sender = null;
        try
        {
            while (true)
            {
                byte[] datagram = _socket.Receive(ref sender);
                client = sender.Equals(server) ? client : sender;
                if (random.NextDouble() < Loss)
                {
                    _dropped++;
                }
                else
                {
                    _socket.Send(datagram, sender.Equals(server) ? client : server);
                }
            }
        }
        catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
        {
            // The path has been disposed.
        }
    }
}
