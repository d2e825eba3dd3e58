using System.Security.Cryptography;
using System.Text;

namespace Velto.Server;

/// <summary>
/// Checks the signatures of storage requests. Temporary credentials are derived from the permanent secret, so none is stored and
/// those in a client's hands outlast a restart.
/// </summary>
internal sealed class StorageKeys(ServerOptions options)
{
    private const string TemporaryPrefix = "STS.";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(36);

    public StorageCredentials Issue()
    {
        string id = TemporaryPrefix + Secrets.Create();
        string token = TokenFor(id, (options.Clock.GetUtcNow() + Lifetime).ToUnixTimeSeconds());
        return new StorageCredentials { AccessKeyId = id, AccessKeySecret = Derive("secret", id), SecurityToken = token };
    }

    /// <param name="resource">"/bucket/key", unescaped.</param>
    /// <returns>The storage protocol's error code, or null for a request that may pass.</returns>
    public string? Check(HttpRequest request, string resource)
    {
        if (request.Headers.Authorization.ToString().Split(' ', ':') is not ["OSS", var id, var signature])
        {
            return "AccessDenied";
        }

        bool temporary = id.StartsWith(TemporaryPrefix, StringComparison.Ordinal);
        if (!temporary && id != options.AccessKeyId)
        {
            return "InvalidAccessKeyId";
        }

        if (!Secrets.Same(signature, Sign(request, resource, temporary ? Derive("secret", id) : options.AccessKeySecret)))
        {
            return "SignatureDoesNotMatch";
        }

        string token = request.Headers["x-oss-security-token"].ToString();
        return temporary || token.Length > 0 ? CheckToken(id, token) : null;
    }

    private static string Sign(HttpRequest request, string resource, string secret)
    {
        var headers = request.Headers;
        var signedHeaders = headers
            .Select(header => (Name: header.Key.ToLowerInvariant(), header.Value))
            .Where(header => header.Name.StartsWith("x-oss-", StringComparison.Ordinal))
            .OrderBy(header => header.Name, StringComparer.Ordinal)
            .Select(header => $"{header.Name}:{header.Value}\n");
        string text = $"{request.Method}\n{headers.ContentMD5}\n{headers.ContentType}\n{headers.Date}\n"
            + string.Concat(signedHeaders) + resource;
        return Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text)));
    }

    private string? CheckToken(string id, string token)
    {
        if (!long.TryParse(token.Split('.')[0], out long expires) || !Secrets.Same(token, TokenFor(id, expires)))
        {
            return "InvalidSecurityToken";
        }

        return expires > options.Clock.GetUtcNow().ToUnixTimeSeconds() ? null : "SecurityTokenExpired";
    }

    private string TokenFor(string id, long expires) => $"{expires}.{Derive($"token until {expires}", id)}";

    private string Derive(string purpose, string id)
    {
        byte[] key = Encoding.UTF8.GetBytes(options.AccessKeySecret);
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{purpose}\n{id}")));
    }
}
