/*
 * Answers a text scan in two steps: SignedRequests checks the raw body first, and only then is it
 * parsed and each text labelled by TextLabels. A refused request gets HTTP 403 with the reason as
 * its message; the other outcomes are told by the code inside the JSON.
 */
using System.Text.Json;

namespace Velto.Server;

/// <summary>A moderation service's text scan: labels each text of a signed request.</summary>
internal sealed class ModerationEndpoint(ServerContext server) : IEndpointGroup
{
    private const string Scene = "antispam";

    private readonly SignedRequests _requests = new(server.Options);

    public void Map(Routes routes) => routes.Post("/green/text/scan", async http =>
    {
        // The body is kept as bytes because the check hashes exactly what was sent, and the parser
        // then needs it a second time.
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        if (_requests.Check(http.Request, body.ToArray()) is { } refusal)
        {
            await Replies.TextAsync(http, Replies.ToJson(Reply(403, refusal)), "application/json", StatusCodes.Status403Forbidden);
        }
        else
        {
            await Replies.JsonAsync(http, Scan(body.ToArray()));
        }
    });

    private static object Scan(byte[] body)
    {
        try
        {
            // Null tasks and empty texts are skipped, so there can be fewer findings than tasks;
            // each finding repeats its content to show which text it is for. A body of JSON null,
            // or one without tasks, scenes or the expected scene, gets code 400.
            return JsonSerializer.Deserialize<Request>(body, JsonSerializerOptions.Web) is { Tasks: { } tasks, Scenes: { } scenes }
                && scenes.Contains(Scene)
                ? Reply(200, "OK", [.. tasks.Select(task => task?.Content).Where(text => !string.IsNullOrEmpty(text)).Select(Finding!)])
                : Reply(400, "BAD_REQUEST");
        }
        catch (JsonException)
        {
            return Reply(400, "BAD_REQUEST");
        }
    }

    private static object Finding(string content)
    {
        string label = TextLabels.Of(content);
        var result = new { label, rate = 100f, scene = Scene, suggestion = label == TextLabels.Normal ? "pass" : "block" };
        return new { code = 200, msg = "OK", content, taskId = Guid.NewGuid(), results = new[] { result } };
    }

    private static object Reply(int code, string msg, object[]? data = null) => new { code, msg, requestId = Guid.NewGuid(), data };

    private sealed record Request(string[]? Scenes, ScanTask?[]? Tasks);

    private sealed record ScanTask(string? Content);
}
