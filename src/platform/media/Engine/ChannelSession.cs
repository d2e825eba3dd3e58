using System.Security.Cryptography;

namespace Velto.Media;

/// <summary>
/// The stay in one channel, from the join to the leave, on the engine's worker thread. The main channel counts as joined once its
/// offer has been answered; a further channel has no relay for an offer, so its connection is its join.
/// </summary>
internal sealed class ChannelSession : ILinkListener
{
    private const int MaxOffers = 10;
    private const int ClosedStatus = 4;
    private static readonly TimeSpan OfferInterval = TimeSpan.FromSeconds(1);

    /// <summary>One-way delays in ms up to which the quality is 1 (best), 2, 3 and 4; beyond them it is 5.</summary>
    private static readonly int[] QualityLimits = [25, 75, 150, 300];

    private readonly WorkerThread _worker;
    private readonly Subscriptions _subscriptions;
    private readonly RemoteMedia _remoteMedia;
    private readonly ClientLink _link;
    private readonly long _session;
    private volatile bool _ready;
    private bool _reportedJoin;

    public ChannelSession(
        WorkerThread worker, Subscriptions subscriptions, RemoteMedia remoteMedia, ChannelMember member, string token, bool isMain)
    {
        (_worker, _subscriptions, _remoteMedia, Member, IsMain) = (worker, subscriptions, remoteMedia, member, isMain);
        _session = isMain ? RandomNumberGenerator.GetInt32(1, int.MaxValue) : 0;
        _link = new ClientLink(worker, new JoinRequest(member, token, _session), this);
    }

    public ChannelMember Member { get; }

    public bool IsMain { get; }

    public required StreamChoice Video { get; init; }

    public required StreamChoice Audio { get; init; }

    /// <summary>Pushed sound that has yet to fill a block.</summary>
    public SampleQueue PushedSound { get; } = new(Pcm.SampleRate);

    /// <summary>Null until the channel is joined, and while its link is down. Safe on any thread.</summary>
    public LinkPeer? Peer => _ready ? _link.Peer : null;

    public static byte[] ResultRecord(int result, long uid, string message, string channel) =>
        new RecordWriter().Int(result).Long(uid).Text(message).Text(channel).ToArray();

    /// <summary>Takes one block. Safe on any thread.</summary>
    public void SendSound(byte[] pcm, int pts)
    {
        if (Audio.Sends)
        {
            Peer?.Send(new LinkMessage(LinkMessageKind.Sound, Time: pts, Payload: pcm));
        }
    }

    public void Open(string address) => _link.Open(address);

    public void Close()
    {
        _ready = false;
        _link.Close();
        _remoteMedia.Silence();
    }

    public void Leave()
    {
        bool wasUp = _ready;
        Close();
        RaiseResult(EngineEvent.LeaveResult, 0, Member.Uid, "left");
        if (wasUp)
        {
            RaiseStatus(ClosedStatus);
        }
    }

    public void OnSignalling(string command, string text)
    {
        if (command != SessionDescription.AnswerCommand || _ready || _link.Peer is null)
        {
            return;
        }

        // The answer to an earlier join can still be under way.
        if (SessionDescription.Parse(text) is not { } answer || answer.Session != _session)
        {
            return;
        }

        if (answer.Accepted)
        {
            BecomeReady();
        }
        else
        {
            OnFailed(JoinResult.Refused);
        }
    }

    public void OnConnected()
    {
        if (IsMain)
        {
            Offer(_link.Peer, attempt: 1);
        }
        else
        {
            BecomeReady();
        }
    }

    public void OnFailed(JoinResult result)
    {
        Close();
        if (_reportedJoin)
        {
            RaiseStatus((int)LinkState.Disconnected);
            return;
        }

        _reportedJoin = true;
        RaiseResult(EngineEvent.JoinResult, (int)result, Member.Uid, result.ToString().ToLowerInvariant());
    }

    public void OnDown(LinkState state)
    {
        _ready = false;
        if (_reportedJoin)
        {
            RaiseStatus((int)state);
        }
        else
        {
            OnFailed(JoinResult.Unreachable);
        }
    }

    public void OnLatency(int milliseconds)
    {
        if (_ready)
        {
            byte quality = (byte)(1 + QualityLimits.Count(limit => milliseconds > limit));
            Raise(EngineEvent.NetworkQuality, [quality, quality]);
        }
    }

    public void OnMessage(LinkMessage message)
    {
        switch (message.Kind)
        {
            case LinkMessageKind.Picture when Video.Takes(message.Uid):
                _remoteMedia.OnPicture(this, message);
                break;
            case LinkMessageKind.Sound when Audio.Takes(message.Uid):
                _remoteMedia.OnSound(this, message);
                break;
            case LinkMessageKind.MemberJoined when !IsMain:
                RaiseResult(EngineEvent.MemberJoined, 0, message.Uid, "");
                break;
            case LinkMessageKind.MemberLeft when !IsMain:
                RaiseResult(EngineEvent.MemberLeft, 0, message.Uid, "");
                break;
        }
    }

    /// <summary>The relay promises no delivery, so the offer is repeated for as long as this connection waits for its answer.</summary>
    private void Offer(LinkPeer? connection, int attempt)
    {
        if (_ready || _link.Peer != connection)
        {
            return;
        }

        // A joined channel keeps asking: the relay may be reconnecting too, and nobody would join again.
        if (attempt > MaxOffers && !_reportedJoin)
        {
            OnFailed(JoinResult.Unanswered);
            return;
        }

        string offer = new SessionDescription(_session, SessionDescription.JpegCodec).ToJson();
        Raise(EngineEvent.Signalling, new RecordWriter().Text(SessionDescription.OfferCommand).Text(offer).ToArray());
        _worker.PostAfter(OfferInterval, () => Offer(connection, attempt + 1));
    }

    private void BecomeReady()
    {
        _ready = true;
        if (!_reportedJoin)
        {
            _reportedJoin = true;
            RaiseResult(EngineEvent.JoinResult, (int)JoinResult.Joined, Member.Uid, "joined");
        }

        Raise(EngineEvent.LinkUp, []);
        RaiseStatus((int)LinkState.Connected);
    }

    private void RaiseStatus(int status) => Raise(EngineEvent.LinkStatus, new RecordWriter().Int(status).ToArray());

    private void RaiseResult(EngineEvent code, int result, long uid, string message) =>
        Raise(code, ResultRecord(result, uid, message, Member.Channel));

    private void Raise(EngineEvent code, byte[] record)
    {
        if (IsMain)
        {
            _subscriptions.RaiseEvent(code, record);
        }
        else
        {
            _subscriptions.RaiseChannelEvent(Member, code, record);
        }
    }
}
