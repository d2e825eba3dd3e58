using System.Text.Json;

namespace Velto.Server;

/// <summary>Serves the legal and help pages under their file names, and the server's list of its own addresses.</summary>
internal sealed class PageEndpoints(ServerContext server) : IEndpointGroup
{
    private const string ResourcePrefix = "pages/";

    public void Map(Routes routes)
    {
        var resources = typeof(PageEndpoints).Assembly.GetManifestResourceNames();
        foreach (string resource in resources.Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal)))
        {
            routes.Get("/" + resource[ResourcePrefix.Length..], http => Replies.TextAsync(http, Read(resource), "text/html"));
        }

        routes.Get(ServerAddresses.Route, http =>
        {
            return Replies.TextAsync(http, JsonSerializer.Serialize(server.Addresses, JsonSerializerOptions.Web), "application/json");
        });
    }

    private static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(PageEndpoints).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
