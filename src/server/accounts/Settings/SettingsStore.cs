using System.Text.Json;

namespace Velto.Server;

/// <summary>Keeps one record of each settings type for each user, as JSON under the type's name.</summary>
internal sealed class SettingsStore
{
    private readonly Database _database;

    public SettingsStore(Database database)
    {
        _database = database;
        database.Run($"CREATE TABLE IF NOT EXISTS settings ({UserStore.OwnerColumn}, name TEXT, json TEXT, PRIMARY KEY (user_id, name))");
    }

    public T Read<T>(int userId)
        where T : class, new()
    {
        string? json = _database.Text("SELECT json FROM settings WHERE user_id = $0 AND name = $1", userId, typeof(T).Name);
        return json is null ? new T() : JsonSerializer.Deserialize<T>(json)!;
    }

    /// <summary>Changes the record and stores it; if the change throws, nothing is stored.</summary>
    public T Change<T>(int userId, Action<T> change)
        where T : class, new()
    {
        T? record = null;
        _database.Atomically(() =>
        {
            record = Read<T>(userId);
            change(record);
            _database.Run("INSERT OR REPLACE INTO settings VALUES ($0, $1, $2)", userId, typeof(T).Name, JsonSerializer.Serialize(record));
        });
        return record!;
    }
}
