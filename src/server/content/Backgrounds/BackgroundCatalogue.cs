namespace Velto.Server;

/// <summary>One entry of the background list; <c>CustomizeType</c> is 0 for a built-in picture.</summary>
internal sealed record Background(int Id, string Name, string Address, int CustomizeType, string? Thumbnail = null);

/// <summary>The built-in background pictures, and each user's own.</summary>
internal sealed class BackgroundCatalogue
{
    // Keeps the ids of users' pictures clear of the built-in ones, which are numbered by position.
    private const int FirstOwnId = 1000;

    private readonly ServerContext _server;

    public BackgroundCatalogue(ServerContext server)
    {
        _server = server;
        server.Database.Run($"""
            CREATE TABLE IF NOT EXISTS backgrounds (
                id INTEGER PRIMARY KEY AUTOINCREMENT, {UserStore.OwnerColumn}, address TEXT, type INTEGER)
            """);
        server.Files.Missed += () => _ = BuiltIn().Count();
    }

    public string DefaultAddress => BuiltIn().FirstOrDefault()?.Address ?? "";

    public IEnumerable<Background> For(int userId)
    {
        return BuiltIn().Concat(_server.Database.Rows(
            row => new Background(FirstOwnId + row.GetInt32(0), "", row.GetString(1), row.GetInt32(2)),
            "SELECT id, address, type FROM backgrounds WHERE user_id = $0 ORDER BY id",
            userId));
    }

    /// <summary>Today's address for a stored choice: a built-in picture's changes when it is redrawn.</summary>
    public string Resolve(string chosen)
    {
        return chosen.Length == 0
            ? DefaultAddress
            : BuiltIn().FirstOrDefault(background => FileShelf.AreVersionsOfOneFile(background.Address, chosen))?.Address ?? chosen;
    }

    public int AddOwn(int userId, string address, int type)
    {
        const string Sql = "INSERT INTO backgrounds (user_id, address, type) VALUES ($0, $1, $2) RETURNING id";
        _server.Uploads.Claim(userId, address);
        return FirstOwnId + (int)_server.Database.Number(Sql, userId, address, type)!;
    }

    public bool TryDeleteOwn(int userId, int id)
    {
        const string Sql = "DELETE FROM backgrounds WHERE user_id = $0 AND id = $1 RETURNING address";
        if (_server.Database.Text(Sql, userId, (long)id - FirstOwnId) is not { } address)
        {
            return false;
        }

        _server.Uploads.Release(userId, address);
        if (_server.Settings.Read<SceneSettings>(userId).Background == address)
        {
            _server.Settings.Change<SceneSettings>(userId, scene => scene.Background = "");
        }

        return true;
    }

    /// <summary>A file is shown under its name, less the number in front that sets the order: "01-星空.jpg" as "星空".</summary>
    private static string NameOf(string path)
    {
        string stem = Path.GetFileNameWithoutExtension(path);
        return stem.Split('-', 2) is [var number, var name] && number.All(char.IsAsciiDigit) ? name : stem;
    }

    private IEnumerable<Background> BuiltIn()
    {
        return SafeFile.List(Path.Combine(_server.Options.ContentFolder, "backgrounds"), ".jpg")
            .Select((path, index) => new Background(index + 1, NameOf(path), _server.Files.Publish(path), 0, ThumbnailOf(path)));
    }

    /// <summary>The small picture of the same name in "thumbnails", if there is one.</summary>
    private string? ThumbnailOf(string path)
    {
        string small = Path.Combine(Path.GetDirectoryName(path)!, "thumbnails", Path.ChangeExtension(Path.GetFileName(path), ".png"));
        return File.Exists(small) ? _server.Files.Publish(small) : null;
    }
}
