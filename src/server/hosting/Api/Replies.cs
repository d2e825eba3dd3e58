/*
 * Wraps results in the app's JSON envelope and writes text and files to the response. OkAsync and
 * RefuseAsync build the envelope and pass through JsonAsync to TextAsync, which sets status and
 * headers before the body; FileAsync streams from disk on its own. A refusal also travels with
 * HTTP status 200, so only the envelope tells it from a success.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Velto.Engine;

namespace Velto.Server;

/// <summary>Writes HTTP replies, each with its length stated.</summary>
internal static class Replies
{
    /// <summary>
    /// These codes go into the envelope's "code" member, not into the HTTP status.
    /// </summary>
    public const int Success = 200;
    public const int Failure = 500;
    public const int KeyError = 501;

    // Member names go out letter for letter, and Chinese stays readable.
    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Declared as object, a value is serialized by its runtime type, which is what lets anonymous
    /// types through.
    /// </summary>
    public static string ToJson(object? value) => JsonSerializer.Serialize(value, Format);

    public static Task OkAsync(HttpContext http, object? data)
    {
        return JsonAsync(http, new { code = Success, message = "成功", status = "ok", msg = "成功", data });
    }

    public static Task RefuseAsync(HttpContext http, string message, int code = Failure)
    {
        return JsonAsync(http, new { code, message, status = "error", msg = message, data = (object?)null });
    }

    public static Task JsonAsync(HttpContext http, object value) => TextAsync(http, ToJson(value), "application/json");

    public static Task TextAsync(HttpContext http, string text, string mediaType, int status = StatusCodes.Status200OK)
    {
        // Encoded first because the length counts bytes, not characters: "成功" is two characters
        // but six bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        http.Response.StatusCode = status;
        http.Response.ContentType = mediaType + "; charset=utf-8";
        http.Response.ContentLength = bytes.Length;
        return http.Response.Body.WriteAsync(bytes).AsTask();
    }

    /// <summary>Sends a file, or 404 where there is none or it is no regular file (a named pipe would keep the reply waiting).</summary>
    public static async Task FileAsync(HttpContext http, string? path)
    {
        FileStream file;
        long length;
        try
        {
            // Opened before any header is set, so that a failure can still become a 404.
            file = RegularFile.Open(path ?? "", long.MaxValue, out length);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await using (file)
        {
            http.Response.ContentLength = length;
            http.Response.ContentType = Path.GetExtension(path!).ToLowerInvariant() switch
            {
                ".png" => "image/png",
                ".jpg" or ".jpeg" => "image/jpeg",
                ".json" => "application/json",
                _ => "application/octet-stream",
            };
            // A HEAD request gets the same length and type as a GET, without the body.
            if (!HttpMethods.IsHead(http.Request.Method))
            {
                // Copies by the length already stated in the header, and stops when the client
                // goes away.
                await RegularFile.CopyAsync(file, length, http.Response.Body, http.RequestAborted);
            }
        }
    }
}
