using System.Xml.Linq;

namespace Velto.Server;

/// <summary>The reading half of the object-storage protocol: get an object, and list objects by prefix.</summary>
internal sealed class ObjectEndpoints(ServerContext server) : IEndpointGroup
{
    private string Bucket => server.Options.Bucket;

    public void Map(Routes routes) => routes.Get($"/{Bucket}/{{**key}}", AnswerAsync);

    private static Task XmlAsync(HttpContext http, XElement body, int status = StatusCodes.Status200OK)
    {
        return Replies.TextAsync(http, body.ToString(SaveOptions.DisableFormatting), "application/xml", status);
    }

    private static Task ErrorAsync(HttpContext http, int status, string code)
    {
        var error = new XElement("Error", new XElement("Code", code), new XElement("Message", code));
        error.Add(new XElement("RequestId", http.TraceIdentifier), new XElement("HostId", http.Request.Host.Host));
        return XmlAsync(http, error, status);
    }

    private Task AnswerAsync(HttpContext http)
    {
        // The web host leaves an escaped slash as it is, and some clients escape those in a key.
        string key = ((string?)http.Request.RouteValues["key"] ?? "").Replace("%2F", "/", StringComparison.OrdinalIgnoreCase);
        if (server.Objects.Keys.Check(http.Request, $"/{Bucket}/{key}") is { } error)
        {
            return ErrorAsync(http, StatusCodes.Status403Forbidden, error);
        }

        if (key.Length == 0)
        {
            return XmlAsync(http, List(http.Request.Query["prefix"].ToString()));
        }

        if (server.Objects.Find(key) is not { } path)
        {
            return ErrorAsync(http, StatusCodes.Status404NotFound, "NoSuchKey");
        }

        http.Response.Headers.ETag = TagOf(path);
        http.Response.Headers.LastModified = File.GetLastWriteTimeUtc(path).ToString("R");
        return Replies.FileAsync(http, path);
    }

    private XElement List(string prefix)
    {
        return new XElement(
            "ListBucketResult",
            new XElement("Name", Bucket),
            new XElement("Prefix", prefix),
            new XElement("IsTruncated", false),
            server.Objects.List(prefix).Select(key => (Key: key, Path: server.Objects.Find(key)))
                .Where(found => found.Path is not null)
                .Select(found => Describe(found.Key, found.Path!)));
    }

    private XElement Describe(string key, string path)
    {
        return new XElement(
            "Contents",
            new XElement("Key", key),
            new XElement("LastModified", File.GetLastWriteTimeUtc(path)),
            new XElement("ETag", TagOf(path)),
            new XElement("Size", new FileInfo(path).Length),
            new XElement("StorageClass", "Standard"),
            new XElement("Owner", new XElement("ID", "velto"), new XElement("DisplayName", "Velto")));
    }

    private string TagOf(string path) => $"\"{server.Files.Sha256(path)[..32]}\"";
}
