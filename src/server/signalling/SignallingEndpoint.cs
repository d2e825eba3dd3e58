namespace Velto.Server;

/// <summary>The websocket, with the lives that are started over it and the media server that they run on.</summary>
internal sealed class SignallingEndpoint : IEndpointGroup, IDisposable
{
    public const string Route = "/acc";

    // Well beyond the half minute for which a client tries to reconnect.
    private static readonly TimeSpan UnattendedLimit = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(30);

    private readonly ServerContext _server;
    private readonly MediaServer _media;
    private readonly SignalCommands _commands;
    private readonly ITimer _sweep;

    public SignallingEndpoint(ServerContext server)
    {
        _server = server;
        _media = new MediaServer(server.Options.ListenAddress, server.Ports.Get("media"), server.Ports.Get("rudp"));
        Lives = new LiveList(server, _media);
        _commands = new SignalCommands(server, _media, Sessions, Lives);
        _sweep = server.Clock.CreateTimer(_ => Lives.EndWhere(IsAbandoned), null, SweepInterval, SweepInterval);
        server.Users.LoggedIn += StopLeftoverLive;
        server.Users.Deleting += SignOut;
    }

    public SessionList Sessions { get; } = new();

    public LiveList Lives { get; }

    public void Map(Routes routes) => routes.Get(Route, AcceptAsync);

    public void Dispose()
    {
        _sweep.Dispose();
        Lives.EndWhere(_ => true);
        _media.Dispose();
    }

    private async Task AcceptAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var session = new Session(socket, http);
        Sessions.Add(session);
        try
        {
            await session.RunAsync(bytes => Receive(session, bytes));
        }
        finally
        {
            Sessions.Remove(session);
        }
    }

    private void Receive(Session session, ReadOnlyMemory<byte> bytes)
    {
        if (SignalMessage.TryParse(bytes) is not { } message)
        {
            return;
        }

        switch (_server.Faults.Take(message.Command))
        {
            case null:
                _commands.Handle(session, message);
                break;
            case Fault.Refuse refusal:
                session.Send(message.Refusal(refusal.Code, refusal.Message));
                break;
            case Fault.Reply reply:
                session.Send(reply.Text);
                break;
            case Fault.Drop or Fault.Truncate:
                session.Abort();
                break;
        }
    }

    private bool IsAbandoned(Live live)
    {
        var now = _server.Clock.GetUtcNow();
        if (Sessions.Of(live.UserId) is not null)
        {
            live.LastAttended = now;
        }

        return now - live.LastAttended > UnattendedLimit;
    }

    /// <summary>
    /// A device that logs in by code has logged out before, perhaps while offline. Were its live still running, the next sign-in would
    /// be told to carry on with channels that the app has left.
    /// </summary>
    private void StopLeftoverLive(int userId, string device)
    {
        if (Lives.Of(userId) is { } live && live.DeviceHash == Secrets.Hash(device))
        {
            Lives.Stop(userId, live.Id);
        }
    }

    private void SignOut(int userId)
    {
        Sessions.Of(userId)?.UserId = 0;
        Lives.End(userId);
    }
}
