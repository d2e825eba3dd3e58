namespace Velto.Server;

/// <summary>The open websockets. An account is signed in on one at most.</summary>
internal sealed class SessionList
{
    private readonly Lock _lock = new();
    private readonly List<Session> _sessions = [];

    public void Add(Session session)
    {
        lock (_lock)
        {
            _sessions.Add(session);
        }
    }

    public void Remove(Session session)
    {
        lock (_lock)
        {
            _sessions.Remove(session);
        }
    }

    public List<Session> All()
    {
        lock (_lock)
        {
            return [.. _sessions];
        }
    }

    public Session? Of(int userId) => userId == 0 ? null : All().Find(session => session.UserId == userId);

    /// <returns>The other session that the account was signed in on until now, if any.</returns>
    public Session? SignIn(Session session, int userId)
    {
        lock (_lock)
        {
            var previous = Of(userId);
            previous?.UserId = 0;
            session.UserId = userId;
            return previous == session ? null : previous;
        }
    }
}
