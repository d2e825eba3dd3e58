/*
 * Wraps one engine of the library's "ex" interface, tied to one user id and one channel id. The
 * constructor creates the engine, files the wrapper under its handle and registers two static
 * callbacks with that handle as context. Join, send and leave go through Call, which refuses once
 * the handle is 0. Incoming messages and events take the reverse path: context, map entry,
 * handler. Dispose ends both paths.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Velto.Media;
using static Velto.Media.RudpLibrary;

namespace XJ.RTM;

/// <summary>One reliable-UDP channel with an engine of its own, which also hears other users come and go.</summary>
public sealed class RTMChannel
{
    private const string NoEngineToJoin = "JoinChannelExt RTMChannel mNativeRtm == IntPtr.Zero";
    private const string NoEngineToEnd = "Destroy RTMChannel mNativeRtm == IntPtr.Zero";

    /// <summary>
    /// Concurrent because callbacks look up entries on the library's thread while constructors and
    /// Dispose change the map.
    /// </summary>
    private static readonly ConcurrentDictionary<nint, RTMChannel> _cbList = new();

    private readonly string localChannelId;
    private readonly ulong _localUid;
    private nint mNativeRtm;
    private IRTMEngineEventHandler? mEventHandler;

    public RTMChannel(
        RUDPRole role, DataWorkMode mode, ulong uid, string? token, ulong appId, bool isDebug,
        string channelId, IRTMEngineEventHandler? handler)
    {
        (_localUid, localChannelId, mEventHandler) = (uid, channelId, handler);
        mNativeRtm =
            rudp_engine_create_ex(new RUDPConfig { token = token, appId = appId, role = role, isDebug = isDebug, dataWorkMode = mode });
        // Filed before the callbacks are registered, so that the first event already finds its
        // channel.
        _cbList[mNativeRtm] = this;
        rudp_engine_register_msg_callback_ex(mNativeRtm, OnMessage, mNativeRtm);
        rudp_engine_register_event_callback_ex(mNativeRtm, OnEvent, mNativeRtm);
    }

    /// <summary>
    /// Gives the library's own result, or -1 without a call once the channel is disposed.
    /// </summary>
    public int Join() => Call(NoEngineToJoin, handle => rudp_engine_join_channel_ex(handle, _localUid, localChannelId));

    public int Join(string token) =>
        Call(NoEngineToJoin, handle => rudp_engine_join_channel_with_token_ex(handle, token, _localUid, localChannelId));

    public int Leave() => Call(NoEngineToEnd, rudp_engine_leave_channel_ex);

    public void SendMsg(string? msg) => Call("SendMsg RTMEngine mNativeRtm == IntPtr.Zero", handle =>
    {
        // Runs only when there is an engine, so after Dispose even an empty message logs the
        // missing engine instead. The code returned here is dropped, since the method is void.
        if (string.IsNullOrEmpty(msg))
        {
            Velto.Engine.Log.Info("SendMsg RTMEngine msg is null");
            return RTMEngine.NoMessage;
        }

        return rudp_engine_send_ex(handle, Encoding.UTF8.GetBytes(msg));
    });

    /// <summary>
    /// Tests the message before the engine: null or an empty array gives -2 even after Dispose, and
    /// without a log line.
    /// </summary>
    public int SendMsg(byte[]? msg) =>
        msg is { Length: > 0 }
            ? Call("SendMsg byte RTMEngine mNativeRtm == IntPtr.Zero", handle => rudp_engine_send_ex(handle, msg))
            : RTMEngine.NoMessage;

    public int Dispose() => Call(NoEngineToEnd, handle =>
    {
        // The entry goes only after the engine is destroyed, so a callback raised during the
        // destroy call still reaches the handler. Zeroing the handle afterwards makes a second
        // Dispose log and return -1.
        rudp_engine_destroy_ex(handle);
        _cbList.TryRemove(handle, out _);
        (mNativeRtm, mEventHandler) = (0, null);
        return 0;
    });

    private static void OnMessage(int type, ReadOnlySpan<byte> msg, ulong uid, nint context)
    {
        if (type == (int)MsgType.MsgData && _cbList.TryGetValue(context, out RTMChannel? channel))
        {
            // The span is valid only during this call, so the handler gets an array of its own.
            channel.mEventHandler?.OnRecvExtMessage(msg.ToArray(), (long)uid, channel.localChannelId);
        }
    }

    private static void OnEvent(int type, ReadOnlySpan<byte> msg, int result, nint context)
    {
        IRTMEngineEventHandler? handler = _cbList.GetValueOrDefault(context)?.mEventHandler;
        // For user events the payload is the user id as decimal digits. NumberStyles.None admits
        // no sign or spaces: "42" gives 42, while "+42" or an empty payload fails.
        bool namesUser = ulong.TryParse(msg, NumberStyles.None, CultureInfo.InvariantCulture, out ulong user);
        switch ((MsgType)type)
        {
            case MsgType.RemoteUserJoin when namesUser:
                handler?.OnRemoteUserJoined(user);
                break;
            case MsgType.RemoteUserLeave when namesUser:
                handler?.OnRemoteUserOffLine(user);
                break;
            // User events without a readable id also end up here, and TellLinkEvent drops them
            // because it has no case for their types.
            default:
                handler?.TellLinkEvent((MsgType)type, result);
                break;
        }
    }

    private int Call(string lineWithoutEngine, Func<nint, int> call)
    {
        if (mNativeRtm == 0)
        {
            Velto.Engine.Log.Info(lineWithoutEngine);
            return RTMEngine.NoEngine;
        }

        return call(mNativeRtm);
    }
}
