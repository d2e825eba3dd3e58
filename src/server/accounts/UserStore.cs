namespace Velto.Server;

/// <summary>The accounts, and for each the devices that have passed its code check.</summary>
internal sealed class UserStore
{
    /// <summary>The column with which a table's rows go when their account does.</summary>
    public const string OwnerColumn = "user_id INTEGER REFERENCES users ON DELETE CASCADE";

    private const string Columns = "id, phone, nickname, sex, icon_url";

    private readonly Database _database;

    public UserStore(Database database)
    {
        _database = database;

        // AUTOINCREMENT, so that a cancelled account's id, which a device may still hold, is never given out again.
        database.Run($"""
            CREATE TABLE IF NOT EXISTS users (
                id INTEGER PRIMARY KEY AUTOINCREMENT, phone TEXT NOT NULL UNIQUE, nickname TEXT, sex INTEGER, icon_url TEXT);
            CREATE TABLE IF NOT EXISTS devices ({OwnerColumn}, device_hash TEXT, PRIMARY KEY (user_id, device_hash))
            """);
    }

    /// <summary>A user has proved their number on a device, whose id is the second argument.</summary>
    public event Action<int, string>? LoggedIn;

    /// <summary>An account is about to go; its rows are still there.</summary>
    public event Action<int>? Deleting;

    public static RefusedException NotSignedIn() => new("登录已失效，请重新登录");

    public User? WithPhone(string phone) => Find($"SELECT {Columns} FROM users WHERE phone = $0", phone);

    public User RequireOnDevice(int userId, string device)
    {
        const string Sql = $"SELECT {Columns} FROM users JOIN devices ON user_id = id WHERE id = $0 AND device_hash = $1";
        return Find(Sql, userId, Secrets.Hash(device)) ?? throw NotSignedIn();
    }

    /// <returns>Null when the number has an account already.</returns>
    public User? Create(string phone, string nickname, int sex)
    {
        const string Sql = $"INSERT OR IGNORE INTO users (phone, nickname, sex, icon_url) VALUES ($0, $1, $2, '') RETURNING {Columns}";
        return Find(Sql, phone, nickname, sex);
    }

    public void LogIn(User user, string device)
    {
        _database.Run("INSERT OR IGNORE INTO devices VALUES ($0, $1)", user.Id, Secrets.Hash(device));
        LoggedIn?.Invoke(user.Id, device);
    }

    public void SaveProfile(User user)
    {
        const string Sql = "UPDATE users SET nickname = $1, sex = $2, icon_url = $3 WHERE id = $0";
        _database.Run(Sql, user.Id, user.Nickname, user.Sex, user.IconUrl);
    }

    /// <returns>False when another account has the number.</returns>
    public bool TryMove(User user, string phone)
    {
        return _database.Run("UPDATE OR IGNORE users SET phone = $1 WHERE id = $0", user.Id, phone) > 0;
    }

    public void Delete(User user)
    {
        Deleting?.Invoke(user.Id);
        _database.Run("DELETE FROM users WHERE id = $0", user.Id);
        _database.Scrub();
    }

    private User? Find(string sql, params object[] values)
    {
        return _database
            .Rows(row => new User(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetString(4)), sql, values)
            .FirstOrDefault();
    }
}
