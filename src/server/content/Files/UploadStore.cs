namespace Velto.Server;

/// <summary>
/// Files that clients have sent, under random names. An upload names no user, so it belongs to the first account that puts its
/// address to use, and goes with that account; one that nobody uses goes after a day.
/// </summary>
internal sealed class UploadStore
{
    public const string Prefix = "/uploads/";

    private static readonly TimeSpan UnclaimedLifetime = TimeSpan.FromDays(1);

    private readonly ServerContext _server;
    private readonly Database _database;

    public UploadStore(ServerContext server)
    {
        (_server, _database) = (server, server.Database);
        _database.Run($"""
            CREATE TABLE IF NOT EXISTS uploads (
                name TEXT PRIMARY KEY, {UserStore.OwnerColumn}, uses INTEGER, bytes INTEGER, created INTEGER)
            """);
        server.Users.Deleting += userId => DeleteWhere("user_id = $0", userId);
    }

    /// <summary>Moves a file into the store.</summary>
    /// <returns>Its address.</returns>
    public string Add(string file, string extension)
    {
        var now = _server.Clock.GetUtcNow();
        DeleteWhere("user_id IS NULL AND created < $0", (now - UnclaimedLifetime).ToUnixTimeSeconds());
        long bytes = new FileInfo(file).Length;
        long unclaimed = _database.Number("SELECT sum(bytes) FROM uploads WHERE user_id IS NULL") ?? 0;
        if (unclaimed + bytes > _server.Options.MaxUnclaimedBytes)
        {
            throw new RefusedException("服务器存储空间不足");
        }

        string name = Secrets.Create() + extension;
        File.Move(file, PathOf(name));
        _database.Run("INSERT INTO uploads VALUES ($0, NULL, 0, $1, $2)", name, bytes, now.ToUnixTimeSeconds());
        return _server.Origin + Prefix + name;
    }

    /// <summary>Keeps bytes that the server itself has made for a user.</summary>
    public string AddFor(int userId, byte[] bytes, string extension)
    {
        string name = Secrets.Create() + extension;
        _database.Run("INSERT INTO uploads VALUES ($0, $1, 1, $2, 0)", name, userId, bytes.Length);
        SafeFile.Write(PathOf(name), bytes);
        return _server.Origin + Prefix + name;
    }

    /// <summary>Notes one use of an address by a user. Addresses that are not uploads pass; another user's upload is refused.</summary>
    public void Claim(int userId, string address)
    {
        const string Sql = "UPDATE uploads SET user_id = $0, uses = uses + 1 WHERE name = $1 AND coalesce(user_id, $0) = $0";
        if (NameOf(address) is { } name && _database.Run(Sql, userId, name) == 0)
        {
            throw new RefusedException("文件不存在，请重新上传");
        }
    }

    /// <summary>Ends one use; the file goes with the last.</summary>
    public void Release(int userId, string address)
    {
        _database.Run("UPDATE uploads SET uses = uses - 1 WHERE user_id = $0 AND name = $1", userId, NameOf(address));
        DeleteWhere("user_id = $0 AND uses = 0", userId);
    }

    public string? Find(string name)
    {
        return _database.Text("SELECT name FROM uploads WHERE name = $0", name) is { } known ? PathOf(known) : null;
    }

    public byte[]? ReadOwn(int userId, string address)
    {
        string? name = _database.Text("SELECT name FROM uploads WHERE user_id = $0 AND name = $1", userId, NameOf(address));
        return name is not null && File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;
    }

    private string? NameOf(string address)
    {
        string start = _server.Origin + Prefix;
        return address.StartsWith(start, StringComparison.Ordinal) ? address[start.Length..] : null;
    }

    private string PathOf(string name) => Path.Combine(_server.Folders.Uploads, name);

    private void DeleteWhere(string condition, object value)
    {
        var names = _database.Rows(row => row.GetString(0), $"DELETE FROM uploads WHERE {condition} RETURNING name", value);
        names.ForEach(name => File.Delete(PathOf(name)));
    }
}
