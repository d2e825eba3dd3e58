/*
 * Turns the bytes of a websocket message into a command for the server and builds the JSON replies
 * to it. SignallingEndpoint calls TryParse and drops the message on null; otherwise the body is
 * read through Text and Number, and Answer or Refusal repeats the message's own seq and cmd in the
 * reply.
 */
using System.Text.Json;

namespace Velto.Server;

/// <summary>A message from a client. Keys match by exact case, since a body holds both "liveId" and "LiveId".</summary>
internal sealed record SignalMessage(string Sequence, string Command, JsonElement Data)
{
    public static SignalMessage? TryParse(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            var root = JsonSerializer.Deserialize<JsonElement>(utf8.Span);
            var message = new SignalMessage(TextIn(root, "seq"), TextIn(root, "cmd"), Member(root, "data"));
            // A message without a command, or with a cmd that is not a string, counts as
            // unreadable; a missing seq is let through as "".
            return message.Command.Length > 0 ? message : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Write(string sequence, string command, int code, string codeMsg, object? data)
    {
        return Replies.ToJson(new { seq = sequence, cmd = command, response = new { code, codeMsg, data } });
    }

    public string Text(string key) => TextIn(Data, key);

    public long Number(string key)
    {
        // A missing key, a number in quotes, a fraction such as 1.5 and a value beyond the range
        // of long give 0.
        return Member(Data, key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt64(out long number) ? number : 0;
    }

    public string Answer(object data) => Write(Sequence, Command, SignalCodes.Success, "Success", data);

    public string Refusal(int code, string reason) => Write(Sequence, Command, code, reason, null);

    private static string TextIn(JsonElement parent, string key)
    {
        return Member(parent, key) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : "";
    }

    private static JsonElement Member(JsonElement parent, string key)
    {
        // TryGetProperty throws on an element that is not an object, so the kind is tested first.
        return parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(key, out var value) ? value : default;
    }
}
