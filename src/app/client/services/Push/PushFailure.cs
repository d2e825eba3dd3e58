using Broadcasting_Mode.Scripts.Config;
using Velto.Media;
using XJ.RTMP;

namespace Velto.HostClint.Common;

/// <summary>
/// Tells the terminal in one line which push failed, to which server and why. The toast says only that it failed. A push address
/// holds its stream key, so only the server's part of it is shown.
/// </summary>
internal static class PushFailure
{
    private static readonly Dictionary<int, string> Platforms = new()
    {
        [LiveModeConstant.LIVE_MODE_DY] = "Douyin",
        [LiveModeConstant.LIVE_MODE_KS] = "Kuaishou",
    };

    /// <summary>The writer's answers in words; those it cannot give at its opening are left out.</summary>
    private static readonly Dictionary<RTMPResult, string> Reasons = new()
    {
        [RTMPResult.RTMP_ERROR_DNS_NOT_REACHABLE] = "the server's name cannot be resolved",
        [RTMPResult.RTMP_ERROR_SOCKET_CONNECT_FAIL] = "the server refuses the connection or cannot be reached",
        [RTMPResult.RTMP_ERROR_HANDSHAKE_CONNECT_FAIL] = "the TLS handshake with the server failed",
        [RTMPResult.RTMP_ERROR_HANDSHAKE_FAIL] = "the RTMP handshake with the server failed",
        [RTMPResult.RTMP_ERROR_OPEN_CONNECT_STREAM] = "the server refuses the stream",
        [RTMPResult.RTMP_ERROR_CONNECT_FAIL] = "the server did not take the stream",
        [RTMPResult.RTMP_ERROR_OPEN_ALLOC] = "ffmpeg cannot be started, or lacks the H.264 and AAC encoders",
        [RTMPResult.RTMP_ERROR_URL_MISSING_PROTOCOL] = "the address is not of the form rtmp(s)://host/app/key",
        [RTMPResult.RTMP_ERROR_URL_MISSING_HOSTNAME] = "the address names no host",
        [RTMPResult.RTMP_ERROR_URL_INCORRECT_PORT] = "the address has a wrong port",
        [RTMPResult.RTMP_ERROR_SANITY_FAIL] = "the address or the stream's size is not one that can be pushed",
    };

    /// <param name="mode">The platform, as <see cref="LiveModeConstant"/> numbers them.</param>
    /// <param name="result">What the opening answered: an <see cref="RTMPResult"/>, or <see cref="RTMPEngine.SizeRefused"/>.</param>
    public static void TellRefused(int mode, string? url, int result)
    {
        string reason = result == RTMPEngine.SizeRefused ? "the encoder refuses the stream's size"
            : Reasons.GetValueOrDefault((RTMPResult)result, $"the writer answered {result}");
        Log.Notice($"The push to {Push(mode, url)} failed: {reason}.");
    }

    public static void TellLost(int mode, string? url) => Log.Notice($"The push to {Push(mode, url)} has lost its connection.");

    private static string Push(int mode, string? url)
    {
        string platform = Platforms.GetValueOrDefault(mode, "the test address");
        return RtmpAddress.Parse(url, out RtmpAddress? address) == RTMPResult.RTMP_SUCCESS ? $"{platform} at {address!.Server}" : platform;
    }
}
