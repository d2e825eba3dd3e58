/*
 * Hands out at most one RTMChannel per pair of user id and channel id, all sharing the token, app
 * id and debug flag checked in the constructor. CreateRTMChannel fills the dictionary and
 * GetRTMChannel only reads it. Release disposes the channels and drops the dictionary, after which
 * both answer null.
 */
using Velto.Media;

namespace XJ.RTM;

/// <summary>Makes and keeps the reliable-UDP channels of one app id.</summary>
public sealed class RTMEngineEx
{
    private readonly string _token;
    private readonly ulong _appid;
    private readonly bool _isDebug;
    private Dictionary<(ulong Uid, string ChannelId), RTMChannel>? channelDic = [];

    public RTMEngineEx(string? token, ulong appid, bool isDebug)
    {
        if (appid == 0)
        {
            throw new ArgumentException("appId <= 0, please check the appid");
        }

        // With isDebug set, a missing token is accepted and kept as "".
        if (!isDebug && string.IsNullOrEmpty(token))
        {
            throw new ArgumentException("release mode please add login token!!");
        }

        (_token, _appid, _isDebug) = (token ?? "", appid, isDebug);
    }

    /// <summary>The channel that exists for these ids, or a new one. Null after <see cref="Release"/>.</summary>
    public RTMChannel? CreateRTMChannel(DataWorkMode mode, ulong uid, string channelId, IRTMEngineEventHandler? handler)
    {
        // For a pair that exists, the mode and handler given are ignored. After Release the left
        // side is null, which is not equal to false, so nothing is created.
        if (channelDic?.ContainsKey((uid, channelId)) == false)
        {
            channelDic[(uid, channelId)] =
                new RTMChannel(RUDPRole.RUDP_CONTROLLER, mode, uid, _token, _appid, _isDebug, channelId, handler);
        }

        return GetRTMChannel(uid, channelId);
    }

    public RTMChannel? GetRTMChannel(ulong uid, string channelId) => channelDic?.GetValueOrDefault((uid, channelId));

    public void Release()
    {
        // A second Release finds null and does nothing.
        channelDic?.Values.ToList().ForEach(channel => channel.Dispose());
        channelDic = null;
    }
}

/// <summary>One relay of the reliable-UDP service.</summary>
public readonly record struct ApiRelayInfo(string relayIP, int relayPort, int relayId, int sessionId, bool bgp);
