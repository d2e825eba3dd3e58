using System.Collections.Concurrent;

namespace Velto.Server;

/// <summary>Who follows which room's feed, and the tokens that admit them. Any thread may call.</summary>
internal sealed class FeedRooms
{
    private readonly ConcurrentDictionary<FeedConnection, int> _roomOf = new();
    private readonly string _secret = Secrets.Create();

    public string TokenFor(int roomId) => Secrets.Hash($"{_secret}:{roomId}");

    /// <summary>A feed is public, so a client that could not get a token is let in too; one with a wrong token is not.</summary>
    public bool TryJoin(FeedConnection follower, int roomId, string token) =>
        roomId > 0 && (token.Length == 0 || Secrets.Same(token, TokenFor(roomId))) && _roomOf.TryAdd(follower, roomId);

    public void Leave(FeedConnection follower) => _roomOf.TryRemove(follower, out _);

    public FeedConnection[] Followers(int roomId) => [.. _roomOf.Where(entry => entry.Value == roomId).Select(entry => entry.Key)];

    public int Announce(int roomId, RoomMessage[] messages)
    {
        byte[] plain = FeedPacket.Plain(messages);
        byte[] shortest = messages.Length > 1 ? FeedPacket.Compressed(plain) : plain;
        FeedConnection[] followers = Followers(roomId);
        Array.ForEach(followers, follower => follower.Send(follower.TakesCompressed ? shortest : plain));
        return followers.Length;
    }
}
