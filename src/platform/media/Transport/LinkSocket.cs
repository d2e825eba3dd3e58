using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Velto.Media;

/// <summary>A UDP socket that carries links, set up alike at both ends. Its events are raised on its own two threads.</summary>
public sealed class LinkSocket : IDisposable
{
    /// <summary>Fits the smallest path that IPv6 guarantees, so no datagram is split on the way.</summary>
    private const int DatagramSize = 1200;

    /// <summary>Bounds what a peer can make us hold for one message, at a little under 5 MB.</summary>
    private const ushort MaxFragments = 4096;

    private readonly EventBasedNetListener _events = new();
    private readonly NetManager _manager;

    static LinkSocket() => NetDebug.Logger = new Silence();

    public LinkSocket()
    {
        _manager = new NetManager(_events)
        {
            UnsyncedEvents = true,
            UnsyncedDeliveryEvent = true,
            AutoRecycle = true,
            MtuOverride = DatagramSize,
            MaxFragmentsCount = MaxFragments,
            UpdateTime = 10,
            ReceivePollingTime = 20_000,
            DisconnectTimeout = 8000,
        };
        _events.DeliveryEvent += (_, link) => ((LinkPeer)link).OnPictureDelivered();
        _events.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (LinkMessage.Parse(reader.GetRemainingBytes()) is { } message)
            {
                Received?.Invoke(peer, message);
            }
        };
    }

    public event Action<NetPeer, LinkMessage>? Received;

    public EventBasedNetListener Events => _events;

    public int Port => _manager.LocalPort;

    /// <summary>Port 0 takes any free one.</summary>
    public void Bind(IPAddress address, int port)
    {
        bool isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        _manager.IPv6Enabled = isV6;
        if (!_manager.Start(isV6 ? IPAddress.Loopback : address, isV6 ? address : IPAddress.IPv6Loopback, port))
        {
            throw new IOException($"UDP port {port} of {address} is not available.");
        }
    }

    public void Connect(IPEndPoint server, JoinRequest request)
    {
        _manager.Connect(server, request.ToBytes());
    }

    /// <summary>Says goodbye to the peers and waits for the socket's threads, so it must not be called from one of its events.</summary>
    public void Dispose() => _manager.Stop(sendDisconnectMessages: true);

    /// <summary>Anyone can send stray datagrams, and each would otherwise print a line.</summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string text, params object[] arguments)
        {
        }
    }
}
