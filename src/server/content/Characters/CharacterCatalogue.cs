using System.Text.Json;

namespace Velto.Server;

/// <summary>Characters that are offered to everybody. The key of each names it for good, whatever becomes of its files.</summary>
internal delegate IEnumerable<(string Key, Character Character)> CharacterSource();

/// <summary>The offered characters and each user's own. They share one run of ids, since the app tells entries apart by id alone.</summary>
internal sealed class CharacterCatalogue
{
    private readonly ServerContext _server;
    private readonly Database _database;
    private readonly VrmFolders _folders;
    private readonly List<CharacterSource> _sources;

    public CharacterCatalogue(ServerContext server)
    {
        (_server, _database) = (server, server.Database);
        _database.Run($"""
            CREATE TABLE IF NOT EXISTS characters (
                id INTEGER PRIMARY KEY AUTOINCREMENT, key TEXT UNIQUE, {UserStore.OwnerColumn}, json TEXT)
            """);
        _folders = new VrmFolders(server);
        _sources = [_folders.BuiltIn];
        server.Files.Missed += () => _ = Offered().Count();

        // Sets the drawing of the portraits going, so that they are there by the time somebody opens the chooser.
        if (server.Options.PortraitProgram is not null)
        {
            Task.Run(() => _folders.Added().Count());
        }
    }

    public string DefaultCover => _folders.BuiltIn().Select(entry => entry.Character.ImageUrl).FirstOrDefault("");

    /// <summary>Adds characters behind the built-in ones. Call it while the server starts; the source is asked for every list.</summary>
    public void AddSource(CharacterSource source) => _sources.Add(source);

    /// <summary>Done once the thumbnails of models that have gone, as the last list saw, are swept away.</summary>
    internal Task Swept() => _folders.Swept();

    public IEnumerable<Character> For(int userId) => Offered().Concat(OwnedBy(userId));

    /// <summary>The user's choice, or the first character where there is none or it has gone.</summary>
    public Character? Current(int userId)
    {
        int chosen = _server.Settings.Read<SceneSettings>(userId).CharacterId;
        return (chosen == 0 ? null : For(userId).FirstOrDefault(character => character.Id == chosen)) ?? For(userId).FirstOrDefault();
    }

    public int AddOwn(int userId, Character character)
    {
        long? id = null;
        _database.Atomically(() =>
        {
            Array.ForEach(AddressesOf(character), address => _server.Uploads.Claim(userId, address));
            id = _database.Number("INSERT INTO characters (user_id, json) VALUES ($0, $1) RETURNING id", userId, Replies.ToJson(character));
        });
        return (int)id!;
    }

    public bool TryDeleteOwn(int userId, int id)
    {
        var deleted = Read("DELETE FROM characters WHERE user_id = $0 AND id = $1 RETURNING id, json", userId, id);
        foreach (string address in deleted.SelectMany(AddressesOf))
        {
            _server.Uploads.Release(userId, address);
        }

        return deleted.Count > 0;
    }

    private static string[] AddressesOf(Character character) => [character.ImageUrl, character.ModelUrl, character.ConfigUrl];

    private IEnumerable<Character> Offered()
    {
        return _sources.Append(_folders.Added).SelectMany(source => source())
            .Select(entry => entry.Character with { Id = IdOf(entry.Key) });
    }

    private List<Character> OwnedBy(int userId) => Read("SELECT id, json FROM characters WHERE user_id = $0 ORDER BY id", userId);

    private List<Character> Read(string sql, params object[] values)
    {
        return _database.Rows(row => JsonSerializer.Deserialize<Character>(row.GetString(1))! with { Id = row.GetInt32(0) }, sql, values);
    }

    private int IdOf(string key)
    {
        const string Insert = "INSERT INTO characters (key) VALUES ($0) ON CONFLICT DO UPDATE SET key = key RETURNING id";
        return (int)(_database.Number("SELECT id FROM characters WHERE key = $0", key) ?? _database.Number(Insert, key))!;
    }
}
