using System.Text.RegularExpressions;

namespace Velto.Media;

/// <summary>A push address in its three parts. Only <see cref="Server"/> may be shown: the rest lets anyone stream as its owner.</summary>
public sealed partial class RtmpAddress
{
    // ffmpeg reads the application and the key from lines of at most 1000 bytes.
    private const int LongestPath = 960;

    private RtmpAddress(string server, string application, string key) => (Server, Application, Key) = (server, application, key);

    /// <summary>Scheme, host and port.</summary>
    public string Server { get; }

    public string Application { get; }

    /// <summary>The stream's name with its query, which is where most platforms put the signature.</summary>
    public string Key { get; }

    public bool IsSecure => Server.StartsWith("rtmps:", StringComparison.Ordinal);

    /// <summary>Takes rtmp://host[:port]/application/key and its rtmps form, and nothing else.</summary>
    public static RTMPResult Parse(string? url, out RtmpAddress? address)
    {
        address = null;
        Match parts = Shape().Match(url ?? "");
        (string port, string path) = (parts.Groups["port"].Value, parts.Groups["path"].Value);
        int keyStart = path.Split('?')[0].LastIndexOf('/') + 1;
        if (!parts.Success)
        {
            return RTMPResult.RTMP_ERROR_URL_MISSING_PROTOCOL;
        }

        if (Uri.CheckHostName(parts.Groups["host"].Value) == UriHostNameType.Unknown)
        {
            return RTMPResult.RTMP_ERROR_URL_MISSING_HOSTNAME;
        }

        if (port != "" && !(port[1..].All(char.IsAsciiDigit) && ushort.TryParse(port[1..], out ushort number) && number > 0))
        {
            return RTMPResult.RTMP_ERROR_URL_INCORRECT_PORT;
        }

        if (keyStart < 3 || keyStart == path.Length || path.Length > LongestPath || path.Any(letter => letter is <= ' ' or > '~'))
        {
            return RTMPResult.RTMP_ERROR_SANITY_FAIL;
        }

        string server = $"{parts.Groups["scheme"].Value.ToLowerInvariant()}://{parts.Groups["host"].Value}{port}";
        address = new RtmpAddress(server, path[1..(keyStart - 1)], path[keyStart..]);
        return RTMPResult.RTMP_SUCCESS;
    }

    public override string ToString() => Server;

    [GeneratedRegex(@"\A(?<scheme>rtmps?)://(?<host>\[[^\]/]*\]|[^:/]*)(?<port>:[^/]*)?(?<path>/.*)?\z",
        RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Shape();
}
