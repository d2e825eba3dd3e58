using System.Collections.Concurrent;
using System.Net;
using Velto.Media;
using Velto.Vision;

namespace Velto.Server;

/// <summary>
/// Takes each client's camera pictures on one UDP port, tracks the person in them, and sends the drive packets back on another.
/// Members of one channel also get each other's pictures, sound and messages. Safe on any thread.
/// </summary>
public sealed class MediaServer : IDisposable
{
    private readonly ConcurrentDictionary<ChannelMember, MediaSeat> _seats = new();
    private readonly ChannelHub _pictures;
    private readonly ChannelHub _data;

    /// <summary>Port 0 takes any free one.</summary>
    /// <exception cref="IOException">A port is taken.</exception>
    public MediaServer(IPAddress address, int signalPort = 0, int rudpPort = 0)
    {
        _pictures = new ChannelHub(Admits, LinkMessageKind.Picture, LinkMessageKind.Sound);
        _data = new ChannelHub(Admits, LinkMessageKind.Data);
        _pictures.Received += OnMedia;
        _pictures.Left += FreeTracker;
        _data.Left += FreeTracker;
        try
        {
            _pictures.Listen(address, signalPort);
            _data.Listen(address, rudpPort);
        }
        catch (IOException)
        {
            Dispose();
            throw;
        }
    }

    public int SignalPort => _pictures.Port;

    public int RudpPort => _data.Port;

    public int TrackerCount => _seats.Values.Count(seat => seat.IsTracking);

    /// <summary>Lets that member join both channels. Its earlier token, links and neutral face end here.</summary>
    public string IssueToken(ChannelMember member)
    {
        Revoke(member);
        var seat = new MediaSeat(member.Uid, packet =>
            _data.Find(member)?.Peer.Send(new LinkMessage(LinkMessageKind.Data, Payload: packet)));
        _seats[member] = seat;
        return seat.Token;
    }

    public void Revoke(ChannelMember member)
    {
        if (_seats.TryRemove(member, out MediaSeat? seat))
        {
            _pictures.Expel(member);
            _data.Expel(member);
            seat.StopTracking();
        }
    }

    /// <summary>Takes a signalling message from the member's own websocket, and gives what to send back, if anything.</summary>
    public (string Command, string Message)? Relay(ChannelMember member, string? command, string? message)
    {
        if (command != SessionDescription.OfferCommand || SessionDescription.Parse(message ?? "") is not { } offer)
        {
            return null;
        }

        ChannelConnection? connection = _pictures.Find(member);
        bool accepted = connection?.Request.Session == offer.Session && offer.Codec == SessionDescription.JpegCodec;
        if (accepted)
        {
            connection!.AwaitsOffer = false;
        }

        return (SessionDescription.AnswerCommand, (offer with { Accepted = accepted }).ToJson());
    }

    /// <summary>Takes what <see cref="CalibrateAsync"/> once gave; null tracks the face as it is.</summary>
    /// <exception cref="ArgumentException">The values are not a neutral face.</exception>
    public void SetNeutralFace(ChannelMember member, float[]? scores) =>
        _seats.GetValueOrDefault(member)?.SetNeutralFace(scores is null ? null : new NeutralFace(scores));

    /// <summary>
    /// Averages the member's face for a while and makes that its neutral face. Null, and no change, when no face was seen.
    /// </summary>
    public async Task<float[]?> CalibrateAsync(ChannelMember member, TimeSpan duration, CancellationToken cancel = default) =>
        _seats.TryGetValue(member, out MediaSeat? seat) && await seat.CalibrateAsync(duration, cancel).ConfigureAwait(false) is { } face
            ? [.. face.Scores]
            : null;

    public void Dispose()
    {
        _pictures.Dispose();
        _data.Dispose();
        foreach (MediaSeat seat in _seats.Values)
        {
            seat.StopTracking();
        }
    }

    private bool Admits(JoinRequest request) => _seats.GetValueOrDefault(request.Member)?.HasToken(request.Token) == true;

    private void FreeTracker(ChannelMember member) => _seats.GetValueOrDefault(member)?.StopTracking();

    private void OnMedia(ChannelMember sender, LinkMessage message)
    {
        if (message.Kind != LinkMessageKind.Picture || _data.Find(sender) is null || !_seats.TryGetValue(sender, out MediaSeat? seat))
        {
            return;
        }

        seat.Track(message.Payload.Span, message.Time);

        // A link can go, on its own thread, just as a picture starts the tracker.
        if (_data.Find(sender) is null || _pictures.Find(sender) is null)
        {
            seat.StopTracking();
        }
    }
}
