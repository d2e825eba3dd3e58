using static XJ.RTC.MediaInvokeEventType;

namespace XJ.RTC;

// The channels beside the main one.
public sealed partial class XJRtcEngine
{
    private MultiStreamManager? mMultiStreamManager;

    public override XJChannel? CreateChannel(string channelId) => FindOrAddChannel(channelId, 0, () => new XJChannel(channelId));

    public override XJChannel? CreateChannel(string channelId, long uid) =>
        FindOrAddChannel(channelId, uid, () => new XJChannel(channelId, (ulong)uid));

    public override void ReleaseChannel(string channelId) => mMultiStreamManager?.RemoveChannel(channelId);

    public override void ReleaseChannel(string channelId, long uid) => mMultiStreamManager?.RemoveChannel(channelId, uid);

    public override int SetForMultiChannelUser(XJRtcConnection connection, RawImage image, long uid, int fps) =>
        mMultiStreamManager?.SetForMultiChannelUser(connection, image, uid, fps) ?? 0;

    public override int removeForMultiChannelUser(XJRtcConnection connection, long uid) =>
        mMultiStreamManager?.removeForMultiChannelUser(connection, uid) ?? 0;

    public override int JoinChannelEx(string? token, long appid, XJRtcConnection connection, ChannelMediaOptions? options) =>
        SendOrFail(JOIN_CHANNEL_EX, new JoinChannelExConfig(token, mRtcConfig.isTestEv, appid, connection, options));

    public override int LeaveChannelEx(XJRtcConnection connection) => SendOrFail(LEAVE_CHANNEL_EX, new MultiChannelEvent(connection));

    public override int MuteLocalAudioStreamEx(bool mute, XJRtcConnection connection) =>
        SendOrFail(MUTE_LOCAL_AUDIO_STREAM_EX, new MultiChannelEnableEvent(mute, connection));

    public override int MuteLocalVideoStreamEx(bool mute, XJRtcConnection connection) =>
        SendOrFail(MUTE_LOCAL_VIDEO_STREAM_EX, new MultiChannelEnableEvent(mute, connection));

    public override int MuteAllRemoteAudioStreamsEx(bool mute, XJRtcConnection connection) =>
        SendOrFail(MUTE_ALL_REMOTE_AUDIO_STREAM_EX, new MultiChannelEnableEvent(mute, connection));

    public override int MuteAllRemoteVideoStreamsEx(bool mute, XJRtcConnection connection) =>
        SendOrFail(MUTE_ALL_REMOTE_VIDEO_STREAM_EX, new MultiChannelEnableEvent(mute, connection));

    public override int PushAudioFrameEx(XJRtcConnection connection, byte[]? pcm, int sampleRate, int channelCount, int bytePerSample) =>
        WithBridge(bridge => bridge.PushAudioCaptureFrameEx(connection, pcm, sampleRate, channelCount, bytePerSample));

    public override int PushVideoCaptureFrameEx(XJRtcConnection connection, CaptureVideoFrame videoFrame) =>
        WithBridge(bridge => bridge.PushVideoCaptureFrameEx(videoFrame, connection.key));

    public override int SubscriberAudioStream(XJRtcConnection connection, long subscriberUid) =>
        this.Send(SUBSCRIBE_AUDIO_STREAM_EX, new SubscriberStreamEvent(subscriberUid, connection));

    public override int UnsubscriberAudioStream(XJRtcConnection connection, long subscriberUid) =>
        this.Send(UNSUBSCRIBE_AUDIO_STREAM_EX, new SubscriberStreamEvent(subscriberUid, connection));

    public override int SubscriberVideoStream(XJRtcConnection connection, long subscriberUid) =>
        this.Send(SUBSCRIBE_VIDEO_STREAM_EX, new SubscriberStreamEvent(subscriberUid, connection));

    public override int UnsubscriberVideoStream(XJRtcConnection connection, long subscriberUid) =>
        this.Send(UNSUBSCRIBE_VIDEO_STREAM_EX, new SubscriberStreamEvent(subscriberUid, connection));

    private int SendOrFail(MediaInvokeEventType code, HPMarshaller record) => mRtcEngineNavite is null ? Missing : this.Send(code, record);

    private XJChannel? FindOrAddChannel(string channelId, long uid, Func<XJChannel> create)
    {
        if (mMultiStreamManager is not { } registry)
        {
            return null;
        }

        XJChannel channel = registry.GetChannel(channelId, (ulong)uid) ?? create();
        registry.SetChannel(channel);
        return channel;
    }
}
