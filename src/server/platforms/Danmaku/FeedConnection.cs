using System.Net.Sockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Velto.Server;

/// <summary>One follower of a room's feed: a join, then heartbeats one way and messages the other.</summary>
internal sealed class FeedConnection(FeedRooms rooms, TimeProvider clock)
{
    private const int MostWaitingPackets = 1024;

    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(10);

    /// <summary>Two missed heartbeats and some grace.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(70);

    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MostWaitingPackets);

    public bool TakesCompressed { get; private set; }

    /// <summary>A follower that does not keep up misses messages rather than holding up the room.</summary>
    public void Send(byte[] packets) => _outbox.Writer.TryWrite(packets);

    /// <summary>Ends when the peer leaves, falls silent or breaks the protocol.</summary>
    public async Task ServeAsync(Socket socket, CancellationToken stop)
    {
        await using var peer = new NetworkStream(socket, ownsSocket: true);
        using var silence = new CancellationTokenSource(JoinLimit, clock);
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stop, silence.Token);
        try
        {
            int roomId = await JoinAsync(peer, end.Token);
            await await Task.WhenAny(AnswerHeartbeatsAsync(peer, roomId, silence, end.Token), WriteAsync(peer, end.Token));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or JsonException or OperationCanceledException)
        {
            // The protocol has no error reply; closing is all that there is to say.
        }
        finally
        {
            rooms.Leave(this);
            await end.CancelAsync();
        }
    }

    private async Task<int> JoinAsync(Stream peer, CancellationToken cancel)
    {
        (FeedAction action, byte[] body) = await FeedPacket.ReadAsync(peer, cancel);
        Join join = (action == FeedAction.Join ? JsonSerializer.Deserialize<Join>(body, JsonSerializerOptions.Web) : null)
            ?? throw new InvalidDataException("The first packet is not a join.");
        TakesCompressed = join.Protover == FeedPacket.CompressedVersion;

        // Queued first so that no message overtakes it; nothing is written unless the join succeeds.
        Send(FeedPacket.Joined());
        return rooms.TryJoin(this, join.RoomId, join.Token ?? "") ? join.RoomId : throw new InvalidDataException("The join is refused.");
    }

    private async Task AnswerHeartbeatsAsync(Stream peer, int roomId, CancellationTokenSource silence, CancellationToken cancel)
    {
        silence.CancelAfter(LongestSilence);
        while (true)
        {
            if ((await FeedPacket.ReadAsync(peer, cancel)).Action == FeedAction.Heartbeat)
            {
                silence.CancelAfter(LongestSilence);
                Send(FeedPacket.ViewerCount(rooms.Followers(roomId).Length));
            }
        }
    }

    private async Task WriteAsync(Stream peer, CancellationToken cancel)
    {
        await foreach (byte[] packets in _outbox.Reader.ReadAllAsync(cancel))
        {
            await peer.WriteAsync(packets, cancel);
        }
    }

    private sealed record Join(int RoomId, int Protover, string? Token);
}
