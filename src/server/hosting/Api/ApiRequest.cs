/*
 * Turns an encrypted form post into fields that handlers read through Text and Number. ReadAsync
 * decrypts the "data" field, checks the app key at its end, then separates the device's fields
 * from the request's own. A wrong key or a bad field ends in a RefusedException, which Routes
 * answers as a refusal.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Velto.Server;

/// <summary>A decrypted request of the app: the device that sent it, and its own fields.</summary>
internal sealed class ApiRequest
{
    private const string AppKeyMarker = "&appKey=";
    private const int LongestText = 2048;

    private static readonly FieldLayout DeviceFields = new(
        "is_root", "imei", "mac", "wifi_mac", "is_emulator", "channel", "carrier", "net", "android_ver", "brand", "model",
        "version_code", "version_name", "package_name", "os", "android_id", "umidstring", "timer");

    private readonly Dictionary<string, string> _fields;

    private ApiRequest(string device, Dictionary<string, string> fields) => (Device, _fields) = (device, fields);

    public string Device { get; }

    public static async Task<ApiRequest> ReadAsync(HttpRequest http, FieldLayout layout, ServerOptions options)
    {
        // The added "&" gives the first key the same marker as the others, which FieldLayout
        // searches for.
        string text = "&" + await DecryptAsync(http, options.EncryptKey);
        // The last marker counts, since an earlier value may contain the same text.
        int end = text.LastIndexOf(AppKeyMarker, StringComparison.Ordinal);
        if (end < 0 || !Secrets.Same(text[(end + AppKeyMarker.Length)..], options.AppKey))
        {
            throw WrongKey();
        }

        // The time stamp is the last device field, so its value comes out with the request's own fields still attached.
        var device = DeviceFields.Split(text[..end]);
        // From "&timer=17&user_id=5" this is "17&user_id=5"; the layout starts at "&user_id=" and
        // drops the 17.
        string own = device.GetValueOrDefault("timer", "");
        return device.GetValueOrDefault("mac") is { Length: > 0 } id
            ? new ApiRequest(id, layout.Split(own))
            : throw RefusedException.BadField("mac");
    }

    public bool Has(string key) => _fields.ContainsKey(key);

    public string Text(string key, int maxLength = LongestText)
    {
        // An empty value passes; a missing one and one that is too long are refused alike.
        return _fields.TryGetValue(key, out string? value) && value.Length <= maxLength ? value : throw RefusedException.BadField(key);
    }

    public int Number(string key, int min = int.MinValue, int max = int.MaxValue)
    {
        // "-5" parses, while " 5" and "1,000" do not. Both bounds are inclusive.
        bool parsed = int.TryParse(Text(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value);
        return parsed && value >= min && value <= max ? value : throw RefusedException.BadField(key);
    }

    private static async Task<string> DecryptAsync(HttpRequest http, string key)
    {
        try
        {
            string data = http.HasFormContentType ? (await http.ReadFormAsync())["data"].ToString() : "";
            using var aes = Aes.Create();
            // LocalServer checks at the start that the key has 16, 24 or 32 bytes; another length
            // would fail here and look like the sender's wrong key.
            aes.Key = Encoding.UTF8.GetBytes(key);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(data), PaddingMode.PKCS7));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or InvalidDataException)
        {
            throw WrongKey();
        }
    }

    private static RefusedException WrongKey() => new("请求密钥错误", Replies.KeyError);
}
