using System.Net.Http.Json;
using System.Text.Json;
using Velto.Media;

namespace Velto.Server;

/// <summary>Every address that a client needs. A server publishes this record, so its own URL is all that a user has to give.</summary>
public sealed record ServerAddresses
{
    internal const string Route = "/server.json";

    // An address that is null would fail only later, far from the server that sent it.
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <summary>Scheme, host and port, without a closing slash: the base of the pages, the sinks and the asset packages.</summary>
    public required string Origin { get; init; }

    /// <summary>The UDP address, as host:port, that takes the camera's picture.</summary>
    public required string MediaSignal { get; init; }

    /// <summary>The UDP address, as host:port, that sends the drive data.</summary>
    public required string ReliableUdp { get; init; }

    public required string Bucket { get; init; }

    /// <summary>Empty when the server has no backgrounds.</summary>
    public string DefaultBackground { get; init; } = "";

    /// <summary>The picture that announces a stream; empty when the server has no characters.</summary>
    public string DefaultCover { get; init; } = "";

    public string Api => Origin + "/";

    public string WebSocket => "ws" + Origin["http".Length..] + SignallingEndpoint.Route;

    public string ObjectStorage => Origin;

    public string Analytics => Origin + AnalyticsSink.Route;

    public string Logs => Origin + LogSink.Route;

    /// <summary>The face-shaping page.</summary>
    public string Shaping => Origin + ShapingEndpoints.PageRoute;

    /// <summary>Asks a running server for its addresses.</summary>
    /// <exception cref="ServerStartException">The URL is not acceptable, or no server answers there.</exception>
    public static async Task<ServerAddresses> FetchAsync(string url)
    {
        var server = RequireProtected(url);
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = !server.IsLoopback });
            http.Timeout = TimeSpan.FromSeconds(10);
            var addresses = await http.GetFromJsonAsync<ServerAddresses>(new Uri(server, Route), Strict).ConfigureAwait(false)
                ?? throw new JsonException("The reply is empty.");
            RequireProtected(addresses.Origin);
            return addresses;
        }
        catch (Exception failure) when (failure is HttpRequestException or JsonException or TaskCanceledException)
        {
            throw new ServerStartException($"No Velto server answers at {url}: {failure.Message}", failure);
        }
    }

    /// <summary>Points this process's real-time libraries at the server; the protocol itself never tells them where it is.</summary>
    public void ApplyToMediaSettings() => (MediaSettings.SignalServer, MediaSettings.RudpServer) = (MediaSignal, ReliableUdp);

    private static Uri RequireProtected(string url)
    {
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback))
            ? uri
            : throw new ServerStartException($"The server address must be https, or http on this computer: {url}");
    }
}
