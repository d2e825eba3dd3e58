/*
 * Reads fields from JSON replies and asserts whether a request succeeded or was refused, so that a
 * failed call stops a test at once.
 */
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

/// <summary>Reads the server's JSON in tests.</summary>
internal static class ReplyChecks
{
    /// <summary>The data of a reply that must have succeeded.</summary>
    public static JsonNode Data(this JsonNode reply)
    {
        Assert.True(reply.Text("status") == "ok", reply.Text("message"));
        return reply["data"]!;
    }

    public static void Refused(this JsonNode reply)
    {
        Assert.NotEqual("ok", reply.Text("status"));
        Assert.NotEmpty(reply.Text("message"));
        Assert.Null(reply["data"]);
    }

    /// <summary>
    /// The cast accepts a JSON string or null but throws on a number, unlike Each, which turns any
    /// value into text.
    /// </summary>
    public static string Text(this JsonNode? node, string key) => (string)node![key]!;

    public static int Number(this JsonNode? node, string key) => (int)node![key]!;

    public static string[] Each(this JsonNode list, string key) => [.. list.AsArray().Select(item => item![key]!.ToString())];
}
