/*
 * Checks run in a fixed order: key id, signature, body hash, date and nonce. The signature covers
 * the Content-MD5, Date and x-acs- headers, so the later checks rest on values that the signer
 * vouched for. The nonces seen are shared by all requests to this instance, under a lock.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velto.Server;

/// <summary>Admits a moderation request only if the key's holder signed this very body, lately, and it has not come before.</summary>
internal sealed class SignedRequests(ServerOptions options)
{
    private const string SignedPrefix = "x-acs-";

    private static readonly TimeSpan LargestSkew = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, DateTimeOffset> _noncesSeen = [];

    /// <returns>What is wrong, or null for a request that may pass.</returns>
    public string? Check(HttpRequest request, byte[] body)
    {
        // Splits "acs id:signature" into exactly three parts. Base64 has neither a space nor a
        // colon, so the signature stays whole.
        if (request.Headers.Authorization.ToString().Split(' ', ':') is not ["acs", var id, var signature] || id != options.ModerationKeyId)
        {
            return "InvalidAccessKeyId";
        }

        if (!Secrets.Same(signature, Sign(request)))
        {
            return "SignatureDoesNotMatch";
        }

        // The signature covers this header and not the body itself; comparing the hash is what
        // ties the body to it.
        if (request.Headers.ContentMD5 != Convert.ToBase64String(MD5.HashData(body)))
        {
            return "ContentMD5NotMatched";
        }

        // Duration drops the sign, so a clock may be up to 15 minutes ahead or behind.
        if (request.GetTypedHeaders().Date is not { } date || (options.Clock.GetUtcNow() - date).Duration() > LargestSkew)
        {
            return "InvalidTimeStamp";
        }

        // Comes last, so that a request refused for another reason does not use up its nonce.
        return IsFirstUse(request.Headers["x-acs-signature-nonce"].ToString(), date) ? null : "SignatureNonceUsed";
    }

    private string Sign(HttpRequest request)
    {
        var headers = request.Headers;
        var text = new StringBuilder($"{request.Method}\n{headers.Accept}\n{headers.ContentMD5}\n{headers.ContentType}\n{headers.Date}\n");
        // Lowercase names in ordinal order give both sides the same text, in whatever order the
        // headers arrived.
        foreach (string name in headers.Keys.Select(key => key.ToLowerInvariant()).Order(StringComparer.Ordinal))
        {
            text.Append(name.StartsWith(SignedPrefix, StringComparison.Ordinal) ? $"{name}:{headers[name]}\n" : "");
        }

        byte[] signed = Encoding.UTF8.GetBytes(text.Append(request.Path.Value).ToString());
        return Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(options.ModerationKeySecret), signed));
    }

    // A nonce can be forgotten once its request's date alone would be refused.
    private bool IsFirstUse(string nonce, DateTimeOffset date)
    {
        lock (_noncesSeen)
        {
            // Dictionary allows Remove during its own enumeration, so no copy is needed. The age
            // counts from the request's date: one dated 12:00 is dropped after 12:15, when the
            // date check already refuses it.
            foreach (var old in _noncesSeen.Where(seen => options.Clock.GetUtcNow() - seen.Value > LargestSkew))
            {
                _noncesSeen.Remove(old.Key);
            }

            return _noncesSeen.TryAdd(nonce, date);
        }
    }
}
