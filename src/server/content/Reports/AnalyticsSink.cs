using System.Text.Json;

namespace Velto.Server;

/// <summary>
/// Files batches of analytics records. The body is {appId, uid, token, common, records: [{key, data}]}, with the values of the sign-in
/// reply; the answer is {result, msg}, in the reporter's result codes.
/// </summary>
internal sealed class AnalyticsSink(ServerContext server) : IEndpointGroup
{
    public const string Route = "/sink/analytics";
    public const int AppId = 2001;

    // Each line repeats the common attributes, so both are bounded lest a small batch fill the disk.
    private const int MostRecords = 4096;
    private const int LongestCommon = 8 << 10;

    public void Map(Routes routes) => routes.Post(Route, ReceiveAsync);

    private static async Task<Batch?> ReadAsync(HttpRequest request)
    {
        try
        {
            var batch = await JsonSerializer.DeserializeAsync<Batch>(request.Body, JsonSerializerOptions.Web);
            bool sound = batch is { Records.Count: <= MostRecords } && batch.Records.TrueForAll(record => record?.Key is not null);
            return sound && (batch!.Common?.GetRawText().Length ?? 0) <= LongestCommon ? batch : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task ReceiveAsync(HttpContext http)
    {
        if (await ReadAsync(http.Request) is not { } batch)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var (result, msg) = server.Tokens.Check(TokenKind.Report, batch.Uid, batch.Token ?? "") switch
        {
            _ when batch.AppId != AppId => (-2, "unknown app id"),
            TokenState.Unknown => (-1, "invalid token"),
            TokenState.Expired => (-3, "expired token"),
            _ => (0, "ok"),
        };
        if (result == 0)
        {
            var time = server.Clock.GetUtcNow();
            var lines = batch.Records.Select(record => new { time, key = record.Key, data = record.Data, common = batch.Common });
            JsonLines.Append(server.Folders.Analytics(batch.Uid), lines);
        }

        await Replies.JsonAsync(http, new { result, msg });
    }

    private sealed record Batch(int AppId, int Uid, string? Token, JsonElement? Common, List<Entry> Records);

    private sealed record Entry(string Key, JsonElement? Data);
}
