namespace XJ.RTC;

/// <summary>The engine's operations for channels beside the main one.</summary>
public abstract class IRtcEngineEx : IRtcEngine
{
    public abstract XJChannel? CreateChannel(string channelId);

    public abstract XJChannel? CreateChannel(string channelId, long uid);

    public abstract void ReleaseChannel(string channelId);

    public abstract void ReleaseChannel(string channelId, long uid);

    public abstract int SetForMultiChannelUser(XJRtcConnection connection, RawImage image, long uid, int fps);

    public abstract int removeForMultiChannelUser(XJRtcConnection connection, long uid);

    public abstract int JoinChannelEx(string? token, long appid, XJRtcConnection connection, ChannelMediaOptions? options);

    public abstract int LeaveChannelEx(XJRtcConnection connection);

    public abstract int MuteLocalAudioStreamEx(bool mute, XJRtcConnection connection);

    public abstract int MuteLocalVideoStreamEx(bool mute, XJRtcConnection connection);

    public abstract int MuteAllRemoteAudioStreamsEx(bool mute, XJRtcConnection connection);

    public abstract int MuteAllRemoteVideoStreamsEx(bool mute, XJRtcConnection connection);

    public abstract int PushAudioFrameEx(XJRtcConnection connection, byte[]? pcm, int sampleRate, int channelCount, int bytePerSample);

    public abstract int PushVideoCaptureFrameEx(XJRtcConnection connection, CaptureVideoFrame videoFrame);

    public abstract int SubscriberAudioStream(XJRtcConnection connection, long subscriberUid);

    public abstract int UnsubscriberAudioStream(XJRtcConnection connection, long subscriberUid);

    public abstract int SubscriberVideoStream(XJRtcConnection connection, long subscriberUid);

    public abstract int UnsubscriberVideoStream(XJRtcConnection connection, long subscriberUid);
}
