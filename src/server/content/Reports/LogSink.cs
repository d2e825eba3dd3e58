namespace Velto.Server;

/// <summary>
/// Files a client's zipped log folder. The multipart form holds "userId", "device", "title", "content", "liveId", "attributes" and
/// "file"; the archive is kept as it came and never unpacked.
/// </summary>
internal sealed class LogSink(ServerContext server) : IEndpointGroup
{
    public const string Route = "/sink/logs";

    private const long LargestArchive = 32 << 20;
    private const int KeptPerUser = 20;

    public void Map(Routes routes) => routes.Enveloped(HttpMethods.Post, Route, ReceiveAsync);

    private async Task<object?> ReceiveAsync(HttpContext http)
    {
        using var form = await MultipartForm.ReadAsync(http, server.Folders.Uploads, LargestArchive);
        var user = server.Users.RequireOnDevice(int.TryParse(form["userId"], out int userId) ? userId : 0, form["device"]);
        string folder = Directory.CreateDirectory(server.Folders.Logs(user.Id)).FullName;
        var time = server.Clock.GetUtcNow();
        string file = $"{time:yyyyMMdd-HHmmss}-{Secrets.Create()[..8]}.zip";

        SafeFile.List(folder, ".zip").SkipLast(KeptPerUser - 1).ToList().ForEach(File.Delete);
        File.Move(form.FilePath, Path.Combine(folder, file));
        JsonLines.Append(
            Path.Combine(folder, "index.jsonl"),
            new { time, file, title = form["title"], content = form["content"], liveId = form["liveId"], attributes = form["attributes"] });
        return file;
    }
}
