/*
 * Hands out each room's TCP address and token over HTTP, and serves the feed that they lead to.
 * Both sides share one FeedRooms, so a token from the HTTP reply is one that the feed accepts.
 */
namespace Velto.Server;

/// <summary>A live platform's danmaku service: the TCP feed, and the room configuration that leads to it.</summary>
internal sealed class DanmakuEndpoints : IEndpointGroup, IDisposable
{
    private const string PortName = "danmaku";

    private readonly TcpService _feed;
    private readonly string _host;
    private readonly int _port;

    public DanmakuEndpoints(ServerContext server)
    {
        (_host, _port) = (new Uri(server.Origin).DnsSafeHost, server.Ports.Get(PortName));
        // The lambda runs once per connection, and each FeedConnection registers itself in the
        // shared Rooms when its join succeeds.
        _feed = new TcpService(server, PortName, (socket, stop) => new FeedConnection(Rooms, server.Clock).ServeAsync(socket, stop));
    }

    public FeedRooms Rooms { get; } = new();

    public void Map(Routes routes) => routes.Get("/room/v1/Danmu/getConf", http => Replies.JsonAsync(
        http,
        int.TryParse(http.Request.Query["room_id"], out int roomId) && roomId > 0
            ? new { code = 0, message = "ok", data = new { token = Rooms.TokenFor(roomId), host = _host, port = _port } }
            : new { code = -400, message = "房间不存在" }));

    public void Dispose() => _feed.Dispose();
}
