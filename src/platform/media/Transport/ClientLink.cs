/*
 * Keeps a client connected to one server and reports to its listener. Socket events are posted to
 * the worker thread, where they change the state and call the listener. The link counts as up when
 * the server's Welcome message arrives, which sets Peer. A connection lost after that is tried
 * again after each pause, while a refusal or a close by the server is final. Once Close has run,
 * work still queued does nothing.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Velto.Media;

/// <summary>A client's link to the server, made again when it is lost. Opened and closed on its worker thread.</summary>
internal sealed class ClientLink(WorkerThread worker, JoinRequest request, ILinkListener listener)
{
    private const int MaxPicturesWaiting = 4;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(500);

    private readonly LinkSocket _socket = new();
    private IPEndPoint? _server;
    private volatile LinkPeer? _peer;
    /// <summary>
    /// Raised where messages are received and lowered on the worker, hence the interlocked access.
    /// </summary>
    private int _picturesWaiting;
    /// <summary>
    /// Stays true after the first Welcome and separates a failed join from a lost connection.
    /// </summary>
    private bool _wasConnected;
    private bool _closed;

    /// <summary>Null while the link is down. Any thread may send through it.</summary>
    public LinkPeer? Peer => _peer;

    public void Open(string address)
    {
        // The handlers are attached before the socket is bound, so no event is missed.
        _socket.Events.PeerDisconnectedEvent += (_, info) => OnSocketDisconnected(info.Reason);
        _socket.Events.NetworkLatencyUpdateEvent += (_, latency) => Post(() => listener.OnLatency(latency));
        _socket.Received += OnSocketMessage;
        try
        {
            _server = Resolve(address);
            // The local socket has to be of the server's address family; port 0 lets the system
            // choose a free one.
            _socket.Bind(_server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            _socket.Connect(_server, request);
        }
        catch (Exception failure) when (failure is SocketException or IOException or FormatException or ArgumentException)
        {
            Log.Error($"Cannot connect to \"{address}\": {failure.Message}");
            // Called directly and not posted, so the listener hears of it before Open returns.
            listener.OnFailed(JoinResult.Unreachable);
        }
    }

    public void Close()
    {
        _closed = true;
        _peer = null;
        _socket.Dispose();
    }

    private static IPEndPoint Resolve(string address)
    {
        // The last colon separates the port, because an IPv6 host has colons of its own; its
        // brackets are trimmed below. Without a colon, or with nothing before it, the address is
        // refused.
        int colon = address.LastIndexOf(':');
        if (colon <= 0 || !ushort.TryParse(address.AsSpan(colon + 1), CultureInfo.InvariantCulture, out ushort port))
        {
            throw new FormatException("The address is not of the form host:port.");
        }

        IPAddress[] found = Dns.GetHostAddresses(address[..colon].Trim('[', ']'));
        // InterNetwork has the lower number, so IPv4 is preferred where a host has both. An empty
        // result gives null and becomes HostNotFound.
        IPAddress host = found.MinBy(one => one.AddressFamily) ?? throw new SocketException((int)SocketError.HostNotFound);
        return new IPEndPoint(host, port);
    }

    /// <summary>
    /// _closed is tested when the work runs, not when it is posted, so events queued before Close
    /// are dropped.
    /// </summary>
    private void Post(Action work) => worker.Post(() =>
    {
        if (!_closed)
        {
            work();
        }
    });

    private void OnSocketDisconnected(DisconnectReason reason) => Post(() => OnDisconnected(reason));

    private void OnSocketMessage(NetPeer peer, LinkMessage message)
    {
        if (message.Kind == LinkMessageKind.Welcome)
        {
            Post(() => OnConnected(peer));
        }
        else if (message.Kind != LinkMessageKind.Picture)
        {
            Post(() => listener.OnMessage(message));
        }
        else if (Volatile.Read(ref _picturesWaiting) < MaxPicturesWaiting)
        {
            Interlocked.Increment(ref _picturesWaiting);
            Post(() =>
            {
                Interlocked.Decrement(ref _picturesWaiting);
                listener.OnMessage(message);
            });
        }
    }

    private void OnConnected(NetPeer peer)
    {
        _peer = new LinkPeer(peer);
        _wasConnected = true;
        listener.OnConnected();
    }

    private void OnDisconnected(DisconnectReason reason)
    {
        bool wasUp = _peer is not null;
        _peer = null;
        // Before the first Welcome a disconnect means that the join failed, and no retry follows.
        if (!_wasConnected)
        {
            listener.OnFailed(reason == DisconnectReason.ConnectionRejected ? JoinResult.Refused : JoinResult.Unreachable);
        }
        else if (reason is DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected)
        {
            listener.OnDown(LinkState.Disconnected);
        }
        else
        {
            // A failed retry comes back here and sets up the next one. Peer is null by then, so
            // each outage is reported as Lost just once.
            worker.PostAfter(RetryPause, Reconnect);
            if (wasUp)
            {
                listener.OnDown(LinkState.Lost);
            }
        }
    }

    private void Reconnect()
    {
        // PostAfter goes around Post and its test, and the link may have been closed during the
        // pause.
        if (!_closed)
        {
            _socket.Connect(_server!, request);
        }
    }
}
