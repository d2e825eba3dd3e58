/*
 * Decodes event records by their type code and raises the matching callback, or none if no handler
 * is set. Join and leave results go through OnOutcome, and remote users coming and going through
 * OnRemoteUser. Decoded frames take a separate path, OnDecodeVideo, which compares each size with
 * the one last kept for that user to spot first frames and size changes.
 */
using System.Collections.Concurrent;
using XJ.Log;

namespace XJ.RTC;

// Turns the channel's events and decoded frames into its callbacks.
public sealed partial class XJChannel
{
    public ChannelOnJoinChannelSuccessHandler? ChannelOnJoinChannelSuccess;
    public ChannelOnErrorHandler? ChannelOnError;
    public ChannelOnLeaveChannelHandler? ChannelOnLeaveChannelSuccess;
    public ChannelOnLeaveChannelErrorHandler? ChannelOnLeaveChannelError;
    public ChannelOnUserJoinedHandler? ChannelOnUserJoined;
    public ChannelOnUserOffLineHandler? ChannelOnUserOffLine;
    public ChannelOnNetworkQualityHandler? ChannelOnNetworkQuality;
    public ChannelOnVideoSizeChangedHandler? ChannelOnVideoSizeChanged;
    public ChannelOnConnectionStateChangedHandler? ChannelOnConnectionStateChanged;
    public ChannelOnFirstRemoteVideoFrameHandler? ChannelOnFirstRemoteVideoFrame;

    /// <summary>
    /// Maps a remote uid to its last recorded picture size; a missing entry means no frame has come
    /// from that user yet.
    /// </summary>
    private readonly ConcurrentDictionary<ulong, ChannelVideoInfo> _callbackFirstMap = new();

    /// <summary>
    /// Each JoinChannel resets the start time, so this counts from the latest request to join.
    /// </summary>
    private int Elapsed => (int)(TimeHelper.GetCurrenTime() - _joinChannelTime);

    /// <summary>
    /// The record is copied to an array because the reader takes one. Codes without a case are
    /// ignored.
    /// </summary>
    public void OnEventExCallback(int type, ReadOnlySpan<byte> record)
    {
        var code = (UDPMsgType)type;
        switch (code)
        {
            case UDPMsgType.NET_QUALITY:
                NetQuality quality = HPMarshaller.Read<NetQuality>(record.ToArray());
                // The uid reported is this channel's own, which is 0 for a channel made without
                // one.
                ChannelOnNetworkQuality?.Invoke(ChannelId, Uid, quality.mLocalQuality, quality.mRemoteQuality);
                break;
            case UDPMsgType.CB_LINK_STATUS:
                int status = HPMarshaller.Read<LinkStatusEvent>(record.ToArray()).status;
                JLog.Info($"OnEventExCallback {code} {status}");
                ChannelOnConnectionStateChanged?.Invoke(ChannelId, status);
                break;
            case UDPMsgType.CB_JOIN_CHANNEL or UDPMsgType.CB_LEAVE_CHANNEL:
                OnOutcome(code, HPMarshaller.Read<MultiChannelEventResult>(record.ToArray()));
                break;
            case UDPMsgType.MUTI_CHANNEL_REMOTE_JOIN or UDPMsgType.MUTI_CHANNEL_REMOTE_LEAVE:
                OnRemoteUser(code, HPMarshaller.Read<MultiChannelEventResult>(record.ToArray()));
                break;
        }
    }

    public void OnDecodeVideo(ReadOnlySpan<byte> buffer, int width, int height, ulong uid, int pixelFormat)
    {
        var size = new ChannelVideoInfo(width, height);
        if (_callbackFirstMap.TryAdd(uid, size))
        {
            ChannelOnFirstRemoteVideoFrame?.Invoke(ChannelId, uid, width, height, Elapsed);
        }
        else if (ChannelOnVideoSizeChanged is { } sizeChanged && _callbackFirstMap[uid] != size)
        {
            _callbackFirstMap[uid] = size;
            sizeChanged(ChannelId, uid, width, height);
        }
    }

    private void OnOutcome(UDPMsgType code, MultiChannelEventResult outcome)
    {
        JLog.Info($"OnEventExCallback {code} {outcome.result}");
        // The pair reads as (is a join, succeeded). A leave with result 5 gives (false, false) and
        // so raises ChannelOnLeaveChannelError with 5.
        switch (code == UDPMsgType.CB_JOIN_CHANNEL, outcome.result == 0)
        {
            case (true, true):
                ChannelOnJoinChannelSuccess?.Invoke(outcome.channenlId, outcome.uid, Elapsed);
                break;
            case (true, false):
                ChannelOnError?.Invoke(outcome.channenlId, outcome.result, outcome.msg);
                break;
            case (false, true):
                ChannelOnLeaveChannelSuccess?.Invoke(outcome.channenlId);
                break;
            case (false, false):
                ChannelOnLeaveChannelError?.Invoke(outcome.channenlId, outcome.result, outcome.msg);
                break;
        }
    }

    private void OnRemoteUser(UDPMsgType code, MultiChannelEventResult user)
    {
        JLog.Info($"OnEventExCallback {code} {user.uid}");
        if (code == UDPMsgType.MUTI_CHANNEL_REMOTE_JOIN)
        {
            ChannelOnUserJoined?.Invoke(user.channenlId, (ulong)user.uid, 0);
            return;
        }

        // The view and streams are dropped before the callback, so the handler runs after that
        // request. Leaving the channel locally also raises ChannelOnUserOffLine, from clearViews,
        // for users still listed as shown.
        removeForMultiChannelUser(_XJRtcConnection, user.uid);
        ChannelOnUserOffLine?.Invoke(user.channenlId, (ulong)user.uid);
    }
}
