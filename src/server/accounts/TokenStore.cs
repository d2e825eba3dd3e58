namespace Velto.Server;

internal enum TokenKind
{
    Login,
    Report,
}

internal enum TokenState
{
    Unknown,
    Expired,
    Valid,
}

/// <summary>Issues tokens and keeps only their hashes. They outlast a restart, since a running app goes on using its own.</summary>
internal sealed class TokenStore
{
    // Every reply that holds the user holds a new token, and the app may still be using an earlier one.
    private const int KeptPerUser = 64;

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private readonly Database _database;
    private readonly TimeProvider _clock;

    public TokenStore(Database database, TimeProvider clock)
    {
        (_database, _clock) = (database, clock);
        database.Run($"""
            CREATE TABLE IF NOT EXISTS tokens (hash TEXT UNIQUE, kind INTEGER, {UserStore.OwnerColumn}, device_hash TEXT, expires INTEGER)
            """);
    }

    private long Now => _clock.GetUtcNow().ToUnixTimeSeconds();

    public string Issue(TokenKind kind, int userId, string device = "")
    {
        string token = Secrets.Create();
        _database.Run(
            """
            INSERT INTO tokens VALUES ($0, $1, $2, $3, $4);
            DELETE FROM tokens WHERE rowid IN (
                SELECT rowid FROM tokens WHERE kind = $1 AND user_id = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $5)
            """,
            Secrets.Hash(token), (int)kind, userId, Secrets.Hash(device), Now + (long)Lifetime.TotalSeconds, KeptPerUser);
        return token;
    }

    public TokenState Check(TokenKind kind, int userId, string token)
    {
        const string Sql = "SELECT expires FROM tokens WHERE hash = $0 AND kind = $1 AND user_id = $2";
        long? expires = _database.Number(Sql, Secrets.Hash(token), (int)kind, userId);
        return expires is null ? TokenState.Unknown : expires > Now ? TokenState.Valid : TokenState.Expired;
    }

    public string DeviceHashOf(string token) => _database.Text("SELECT device_hash FROM tokens WHERE hash = $0", Secrets.Hash(token)) ?? "";

    public void ExpireAll(int userId) => _database.Run("UPDATE tokens SET expires = 0 WHERE user_id = $0", userId);
}
