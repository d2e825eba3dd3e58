/*
 * Relays messages between the members of a channel over one UDP socket. A join request is parsed
 * and admitted, then its connection is stored under its member and tagged onto the peer, which is
 * how later socket events find it. Messages of the carried kinds go to the others in the channel,
 * then to Received. Listen must be called before anything arrives.
 */
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using Velto.Engine;
using Velto.Media;

namespace Velto.Server;

/// <summary>One member's link to a hub.</summary>
internal sealed class ChannelConnection(NetPeer peer, JoinRequest request)
{
    public LinkPeer Peer { get; } = new(peer);

    public JoinRequest Request { get; } = request;

    public ChannelMember Member => Request.Member;

    /// <summary>A link that announced an offer carries nothing until that has been accepted.</summary>
    public bool AwaitsOffer { get; set; } = request.Session != 0;
}

/// <summary>One UDP port: admits members, tells a channel who comes and goes, and passes what one member sends to the others.</summary>
internal sealed class ChannelHub(Func<JoinRequest, bool> admits, params LinkMessageKind[] carriedKinds) : IDisposable
{
    private readonly LinkSocket _socket = new();
    private readonly ConcurrentDictionary<ChannelMember, ChannelConnection> _connections = new();
    private readonly Lock _membershipLock = new();

    public event Action<ChannelMember, LinkMessage>? Received;

    public event Action<ChannelMember>? Left;

    public int Port => _socket.Port;

    public void Listen(IPAddress address, int port)
    {
        // A failure would end the socket's thread, and with it every client's link.
        _socket.Events.ConnectionRequestEvent += request => Log.Guard(() => OnRequest(request));
        _socket.Events.PeerDisconnectedEvent += (peer, _) => Log.Guard(() => Remove(peer.Tag as ChannelConnection));
        _socket.Received += (peer, message) => Log.Guard(() => OnMessage(peer.Tag as ChannelConnection, message));
        // Bound last, so that no event comes before its handler is attached.
        _socket.Bind(address, port);
    }

    public ChannelConnection? Find(ChannelMember member) => _connections.GetValueOrDefault(member);

    /// <summary>
    /// Removal comes before closing, so the disconnect event that may follow finds no entry and
    /// Left is not raised twice. An unknown member is ignored.
    /// </summary>
    public void Expel(ChannelMember member)
    {
        ChannelConnection? connection = Find(member);
        Remove(connection);
        connection?.Peer.Close();
    }

    public void Dispose() => _socket.Dispose();

    private void OnRequest(ConnectionRequest incoming)
    {
        if (JoinRequest.Parse(incoming.Data.GetRemainingBytes()) is not { } request || !admits(request))
        {
            incoming.Reject();
            return;
        }

        // A member has one connection at a time: joining again ends the earlier one, and the
        // others see it leave before it joins.
        Expel(request.Member);
        NetPeer peer = incoming.Accept();
        var connection = new ChannelConnection(peer, request);
        peer.Tag = connection;
        // Storing and announcing are one step, so joins and departures cannot interleave. If 7
        // joins 3's channel, 3 is told of 7 and 7 of 3.
        lock (_membershipLock)
        {
            _connections[request.Member] = connection;
            connection.Peer.Send(new LinkMessage(LinkMessageKind.Welcome));
            foreach (ChannelConnection other in OthersOf(connection))
            {
                other.Peer.Send(new LinkMessage(LinkMessageKind.MemberJoined, request.Member.Uid));
                connection.Peer.Send(new LinkMessage(LinkMessageKind.MemberJoined, other.Member.Uid));
            }
        }
    }

    private void Remove(ChannelConnection? connection)
    {
        lock (_membershipLock)
        {
            // Matches the connection as well as the member, so a late disconnect of a replaced
            // link leaves its successor in place.
            if (connection is null || !_connections.TryRemove(KeyValuePair.Create(connection.Member, connection)))
            {
                return;
            }

            SendToOthers(connection, new LinkMessage(LinkMessageKind.MemberLeft));
        }

        // Raised outside the lock, so handlers do not hold up other joins and departures.
        Left?.Invoke(connection.Member);
    }

    private void OnMessage(ChannelConnection? sender, LinkMessage message)
    {
        // Drops messages from a link that is untagged, replaced or still awaiting its offer.
        if (sender is { AwaitsOffer: false } && Find(sender.Member) == sender && carriedKinds.Contains(message.Kind))
        {
            SendToOthers(sender, message);
            Received?.Invoke(sender.Member, message);
        }
    }

    private void SendToOthers(ChannelConnection sender, LinkMessage message)
    {
        foreach (ChannelConnection other in OthersOf(sender))
        {
            // The hub sets the Uid itself, whatever the sender wrote there.
            other.Peer.Send(message with { Uid = sender.Member.Uid });
        }
    }

    private IEnumerable<ChannelConnection> OthersOf(ChannelConnection one) =>
        _connections.Select(entry => entry.Value).Where(other => other != one && other.Member.SharesChannelWith(one.Member));
}
