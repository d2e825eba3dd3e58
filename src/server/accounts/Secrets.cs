using System.Security.Cryptography;
using System.Text;

namespace Velto.Server;

/// <summary>Makes, hashes and compares values that prove who a caller is.</summary>
internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Same(string given, string expected)
    {
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
    }
}
