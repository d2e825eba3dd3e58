using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velto.HostClint.Common;

/// <summary>The host client's log lines. All go to the file log, which is sent to the server, so none may hold a secret.</summary>
internal static class ClientLog
{
    private const string Hidden = "***";

    /// <summary>The local time as the lines state it.</summary>
    public static string Now => TimeUtils.GetNowTime(TimeUtils.Format1);

    public static void Write(string? text) => DebugTool.Log(text, isUpload: true);

    public static void Write(string tag, string? text) => DebugTool.Log(tag, text, isUpload: true);

    /// <summary>A JSON text with every token hidden, also those in the engine's signalling, which is JSON inside a text.</summary>
    /// <param name="secretKey">A further member to hide.</param>
    public static string WithoutSecrets(string json, string? secretKey = null)
    {
        try
        {
            JsonNode? root = JsonNode.Parse(json);
            if (root is JsonObject or JsonArray)
            {
                Hide(root, secretKey);
                return root.ToJsonString(Json.Options);
            }
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            // In a broken text there is no telling where a token is.
        }

        return $"({json.Length} unreadable characters)";
    }

    private static void Hide(JsonNode? node, string? secretKey)
    {
        foreach (JsonNode? item in node as JsonArray ?? [])
        {
            Hide(item, secretKey);
        }

        foreach ((string key, JsonNode? value) in (node as JsonObject)?.ToArray() ?? [])
        {
            if (value is not null && (key == secretKey || key.EndsWith("token", StringComparison.OrdinalIgnoreCase)))
            {
                node![key] = Hidden;
            }
            else if (key is "sdkMsg" or "mgrMsg" && value?.GetValueKind() == JsonValueKind.String)
            {
                node![key] = WithoutSecrets((string)value!, secretKey);
            }
            else
            {
                Hide(value, secretKey);
            }
        }
    }
}
