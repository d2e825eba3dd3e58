/*
 * Wraps one engine of the library's plain interface, whose channel is chosen at join time and not
 * at construction. The constructor creates the engine, files the wrapper under its handle and
 * registers static callbacks that get the handle back as context. Each callback looks up the
 * wrapper and then reads its current handler. Destroy zeroes the handle, which is what the other
 * operations test before they call the library.
 */
using System.Collections.Concurrent;
using System.Text;
using Velto.Media;
using XJ.Log;
using static Velto.Media.RudpLibrary;

namespace XJ.RTM;

/// <summary>One engine of the reliable-UDP library. After <see cref="Destroy"/> its operations answer -1.</summary>
public sealed class RTMEngine
{
    internal const int NoEngine = -1;
    internal const int NoMessage = -2;

    /// <summary>The library calls back with the handle as context; this is how a callback finds its wrapper.</summary>
    private static readonly ConcurrentDictionary<nint, RTMEngine> _eventList = new();

    private nint mNativeRtm;
    private string localChannelId = "";
    private IRTMEngineEventHandler? mEventHandler;

    public RTMEngine(RUDPConfig config, IRTMEngineEventHandler? handler)
    {
        // Replaces whatever mode the caller put into the config.
        config.mode = RUDPMode.RUDP_REALTIME_ULTRA;
        mEventHandler = handler;
        mNativeRtm = rudp_engine_create(config);
        // Must precede the registrations below, because a callback whose handle has no entry is
        // dropped silently.
        _eventList[mNativeRtm] = this;

        // Also without a handler, or one that is set later would never hear anything.
        rudp_engine_register_msg_callback(mNativeRtm, OnMessage, mNativeRtm);
        rudp_engine_register_event_callback(mNativeRtm, OnEvent, mNativeRtm);
    }

    /// <summary>
    /// Takes effect with the next callback, since the field is read anew each time; null silences
    /// the engine.
    /// </summary>
    public void SetRTMENgineEventHandler(IRTMEngineEventHandler? handler) => mEventHandler = handler;

    public int JoinChannel(long uid, string channelId)
    {
        if (mNativeRtm == 0)
        {
            return Refuse("JoinChannel RTMEngine mNativeRtm == IntPtr.Zero");
        }

        // The message callback carries no channel id, so OnMessage reports this one. It is stored
        // before the library is asked and stays even if the join fails.
        localChannelId = channelId;
        return rudp_engine_join_channel(mNativeRtm, (ulong)uid, channelId);
    }

    public int LeaveChannel() =>
        mNativeRtm == 0 ? Refuse("LeaveChannel RTMEngine mNativeRtm == IntPtr.Zero") : rudp_engine_leave_channel(mNativeRtm);

    public int SendMsg(string? msg)
    {
        if (mNativeRtm == 0)
        {
            return RefuseSend();
        }

        if (msg is "")
        {
            Velto.Engine.Log.Info("SendMsg RTMChannel msg is null");
        }

        // Null and "" both become zero bytes, which the byte overload answers with -2.
        return SendMsg(Encoding.UTF8.GetBytes(msg ?? ""));
    }

    public int SendMsg2Channel(string? msg) => SendMsg(msg);

    public int SendMsg(byte[]? msg)
    {
        // Comes before the engine test, so an empty array gives -2 even after Destroy, where the
        // string overload gives -1.
        if (msg is not { Length: > 0 })
        {
            return NoMessage;
        }

        return mNativeRtm == 0 ? RefuseSend() : rudp_engine_send(mNativeRtm, msg);
    }

    public int Destroy()
    {
        if (mNativeRtm == 0)
        {
            return Refuse("Destroy RTMEngine mNativeRtm -= IntPtr.Zero");
        }

        // Destroyed while still in the map, so callbacks raised during this call can find the
        // wrapper.
        rudp_engine_destroy(mNativeRtm);
        _eventList.TryRemove(mNativeRtm, out _);
        (mNativeRtm, mEventHandler) = (0, null);
        return 0;
    }

    private static int RefuseSend() => Refuse("SendMsg byte RTMEngine mNativeRtm == IntPtr.Zero");

    private static int Refuse(string line)
    {
        FLog.Error(line);
        return NoEngine;
    }

    private static void OnMessage(ReadOnlySpan<byte> msg, ulong uid, nint context)
    {
        if (_eventList.TryGetValue(context, out RTMEngine? engine))
        {
            engine.mEventHandler?.OnRecvMessage(msg.ToArray(), (long)uid, engine.localChannelId);
        }
    }

    private static void OnEvent(int type, ReadOnlySpan<byte> msg, int result, nint context) =>
        _eventList.GetValueOrDefault(context)?.mEventHandler?.TellLinkEvent((MsgType)type, result);
}
