namespace Velto.Server;

/// <summary>What the sign-in reply says of the live id that the client still holds; the numbers are the protocol's.</summary>
internal enum Restore
{
    Nothing = 0,
    Running = 1,
    Lost = 2,
}

/// <summary>
/// The running lives, one to a user at most. Each is also noted in the database, where only its own client marks it as stopped: one
/// that is neither running nor stopped was lost, and its client has yet to leave its channels.
/// </summary>
internal sealed class LiveList
{
    private readonly Lock _lock = new();
    private readonly Dictionary<int, Live> _running = [];
    private readonly ServerContext _server;
    private readonly MediaServer _media;

    public LiveList(ServerContext server, MediaServer media)
    {
        (_server, _media) = (server, media);
        server.Database.Run("""
            CREATE TABLE IF NOT EXISTS lives (
                id INTEGER PRIMARY KEY AUTOINCREMENT, user_id INTEGER REFERENCES users ON DELETE SET NULL, stopped INTEGER)
            """);
    }

    public Live? Of(int userId)
    {
        lock (_lock)
        {
            return _running.GetValueOrDefault(userId);
        }
    }

    public Live Start(int userId, string deviceHash)
    {
        lock (_lock)
        {
            End(userId);
            long id = _server.Database.Number("INSERT INTO lives (user_id, stopped) VALUES ($0, 0) RETURNING id", userId)!.Value;
            return _running[userId] = new Live(id, userId, deviceHash) { LastAttended = _server.Clock.GetUtcNow() };
        }
    }

    public void Stop(int userId, long liveId)
    {
        lock (_lock)
        {
            _server.Database.Run("UPDATE lives SET stopped = 1 WHERE id = $0 AND user_id = $1", liveId, userId);
            if (Of(userId)?.Id == liveId)
            {
                End(userId);
            }
        }
    }

    /// <summary>Frees the user's live without a word from its client.</summary>
    public void End(int userId)
    {
        lock (_lock)
        {
            if (_running.Remove(userId, out var live))
            {
                live.Calibration?.Cancel();
                _media.Revoke(live.Member);
            }
        }
    }

    public void EndWhere(Func<Live, bool> condition)
    {
        lock (_lock)
        {
            _running.Values.Where(condition).ToList().ForEach(live => End(live.UserId));
        }
    }

    public Restore StateOf(int userId, long liveId)
    {
        if (Of(userId)?.Id == liveId)
        {
            return Restore.Running;
        }

        // The app keeps its live id over a logout, so the id can be another account's, which is nothing to this one.
        long? over = _server.Database.Number("SELECT stopped OR user_id IS NOT $1 FROM lives WHERE id = $0", liveId, userId);
        return liveId == 0 || over == 1 ? Restore.Nothing : Restore.Lost;
    }
}
