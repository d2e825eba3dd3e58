/*
 * Turns a request's pairs into the encrypted text that is posted as the "data" field, and can
 * decrypt text of the same format. Encrypt and AesDecrypt share Cipher, so both derive the key
 * alike.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velto.Communication;

/// <summary>The server's request format: unescaped pairs, AES in ECB mode, Base64.</summary>
public static class NetworkEncryptionUtils
{
    /// <summary>Adds "appKey" to the pairs unless they have one.</summary>
    public static string EncryptParams(IDictionary<string, string?>? keyValuePairs)
    {
        if (keyValuePairs is null)
        {
            return "";
        }

        // Changes the caller's dictionary. With a=1 and b=null the plain text becomes
        // "a=1&b=&appKey=" and the key.
        keyValuePairs.TryAdd("appKey", AppKeys.Current.AppKey);
        return Encrypt(string.Join('&', keyValuePairs.Select(pair => $"{pair.Key}={pair.Value}")), AppKeys.Current.EncryptKey);
    }

    public static string Encrypt(string toEncrypt, string key)
    {
        using Aes cipher = Cipher(key);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    public static string? AesDecrypt(string? str, string key)
    {
        using Aes cipher = Cipher(key);
        // Null or empty input gives null; text that is not Base64 throws FormatException, and a
        // wrong key usually shows as a CryptographicException from the padding check.
        return string.IsNullOrEmpty(str) ? null : Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(str), PaddingMode.PKCS7));
    }

    private static Aes Cipher(string key)
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
