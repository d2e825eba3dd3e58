/*
 * Runs one channel membership over a ClientLink and turns what the link reports into callbacks.
 * Join and Leave are posted to the worker thread, where the link also calls the ILinkListener
 * methods, so _joined needs no lock. Send goes straight to the link's peer on the caller's thread.
 * Callbacks pass through _gate, which Destroy closes before it takes the link down.
 */
using System.Globalization;
using System.Text;

namespace Velto.Media;

/// <summary>One reliable-UDP engine: at most one joined channel, whose messages arrive whole and in order.</summary>
internal sealed class RudpEngine(RUDPConfig config) : ILinkListener
{
    private const int MaxMessageSize = 1 << 20;

    private readonly WorkerThread _worker = new("rudp");
    private readonly CallbackGate _gate = new();
    /// <summary>
    /// Volatile because Send reads it outside the worker.
    /// </summary>
    private volatile ClientLink? _link;
    private bool _joined;

    public Action<ReadOnlyMemory<byte>, ulong>? MessageReceiver { get; set; }

    public Action<MsgType, byte[], int>? EventReceiver { get; set; }

    public void Join(string? token, ulong uid, string channel) => _worker.Post(() =>
    {
        // Joining again drops the earlier channel without a LeaveChannel event.
        CloseLink();
        var member = new ChannelMember((long)config.appId, channel, (long)uid);
        // Stored before Open, which can call OnFailed before it returns; CloseLink must find this
        // link then.
        _link = new ClientLink(_worker, new JoinRequest(member, token ?? config.token ?? ""), this);
        _link.Open(MediaSettings.RudpServer);
    });

    public void Leave() => _worker.Post(() =>
    {
        // Read first, because CloseLink resets it. LeaveChannel is raised even when no channel was
        // joined, the status only after a real join.
        bool wasJoined = _joined;
        CloseLink();
        Raise(MsgType.LeaveChannel, 0);
        if (wasJoined)
        {
            RaiseStatus(LinkState.Disconnected);
        }
    });

    /// <summary>
    /// True means handed to the peer, not delivered. While the link is down there is no peer and
    /// the message is refused, not kept.
    /// </summary>
    public bool Send(ReadOnlySpan<byte> data)
    {
        if (config.dataWorkMode == DataWorkMode.RECV_ONLY || data.Length > MaxMessageSize || _link?.Peer is not { } peer)
        {
            return false;
        }

        peer.Send(new LinkMessage(LinkMessageKind.Data, Payload: data.ToArray()));
        return true;
    }

    public void Destroy()
    {
        _gate.Close();
        _worker.Post(CloseLink);
        // Callbacks run on the worker, so waiting for it from inside one would never end.
        _worker.Finish(wait: !_gate.IsInsideCallback);
    }

    /// <summary>
    /// Also called after a reconnection: the join is reported once, the status each time.
    /// </summary>
    void ILinkListener.OnConnected()
    {
        if (!_joined)
        {
            _joined = true;
            Raise(MsgType.JoinChannel, (int)JoinResult.Joined);
        }

        RaiseStatus(LinkState.Connected);
    }

    void ILinkListener.OnFailed(JoinResult result)
    {
        // The link is gone before the callback hears of the failure, and it is not tried again.
        CloseLink();
        Raise(MsgType.JoinChannel, (int)result);
    }

    void ILinkListener.OnDown(LinkState state) => RaiseStatus(state);

    void ILinkListener.OnMessage(LinkMessage message)
    {
        switch (message.Kind)
        {
            case LinkMessageKind.Data when config.dataWorkMode != DataWorkMode.SEND_ONLY:
                _gate.Invoke(() => MessageReceiver?.Invoke(message.Payload, (ulong)message.Uid));
                break;
            case LinkMessageKind.MemberJoined:
                Raise(MsgType.RemoteUserJoin, 0, UidText(message));
                break;
            case LinkMessageKind.MemberLeft:
                Raise(MsgType.RemoteUserLeave, 0, UidText(message));
                break;
        }
    }

    /// <summary>
    /// The user's number goes out as decimal digits: 42 becomes the two bytes of "42".
    /// </summary>
    private static byte[] UidText(LinkMessage message) =>
        Encoding.UTF8.GetBytes(((ulong)message.Uid).ToString(CultureInfo.InvariantCulture));

    private void CloseLink()
    {
        _link?.Close();
        _link = null;
        _joined = false;
    }

    private void Raise(MsgType type, int result, byte[]? payload = null) =>
        _gate.Invoke(() => EventReceiver?.Invoke(type, payload ?? [], result));

    /// <summary>
    /// The engine's own receiver hears the status before the callback of the whole process does.
    /// </summary>
    private void RaiseStatus(LinkState state)
    {
        Raise(MsgType.LinkStatus, (int)state);
        _gate.Invoke(() => RudpLibrary.StatusCallback?.Invoke((int)state));
    }
}
