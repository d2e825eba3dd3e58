namespace XJ.RTC;

/// <summary>One channel beside the main one: joins and leaves it, and keeps track of the users whose video is shown.</summary>
public sealed partial class XJChannel(string channelId)
{
    private readonly IRtcEngineEx? _rtcEngine = IRtcEngine.GetEx();

    /// <summary>Its own lock.</summary>
    private readonly HashSet<long> userViews = [];

    /// <summary>A channel made without a uid has none until its first join, and until then nothing is sent for it.</summary>
    private XJRtcConnection? _XJRtcConnection;
    private long _joinChannelTime;

    public XJChannel(string channelId, ulong uid) : this(channelId) =>
        (Uid, _XJRtcConnection) = (uid, new XJRtcConnection(channelId, (long)uid));

    public string ChannelId { get; } = channelId;

    /// <summary>0 for a channel made without one.</summary>
    public ulong Uid { get; }

    /// <summary>The role travels in the options of the join.</summary>
    public void SetClientRole(CLIENT_ROLE_TYPE role)
    {
    }

    public void JoinChannel(string? token, long appId, long uid, ChannelMediaOptions? options)
    {
        _joinChannelTime = TimeHelper.GetCurrenTime();
        _XJRtcConnection ??= new XJRtcConnection(ChannelId, uid);
        Request((engine, connection) => engine.JoinChannelEx(token, appId, connection, options));
    }

    public void LeaveChannel()
    {
        Request((engine, connection) => engine.LeaveChannelEx(connection));
        clearViews();
    }

    public void ReleaseChannel()
    {
        LeaveChannel();
        _rtcEngine?.ReleaseChannel(ChannelId, (long)Uid);
    }

    public void MuteAllRemoteAudioStreams(bool mute) =>
        Request((engine, connection) => engine.MuteAllRemoteAudioStreamsEx(mute, connection));

    public void MuteAllRemoteVideoStreams(bool mute) =>
        Request((engine, connection) => engine.MuteAllRemoteVideoStreamsEx(mute, connection));

    public void MuteLocalAudioStream(bool mute) => Request((engine, connection) => engine.MuteLocalAudioStreamEx(mute, connection));

    public void MuteLocalVideoStream(bool mute) => Request((engine, connection) => engine.MuteLocalVideoStreamEx(mute, connection));

    public void MuteRemoteAudioStream(long userId, bool mute) => Request((engine, connection) =>
        mute ? engine.UnsubscriberAudioStream(connection, userId) : engine.SubscriberAudioStream(connection, userId));

    public void MuteRemoteVideoStream(long userId, bool mute) => Request((engine, connection) =>
        mute ? engine.UnsubscriberVideoStream(connection, userId) : engine.SubscriberVideoStream(connection, userId));

    public void SetForMultiChannelUser(RawImage image, long uid, int fps)
    {
        lock (userViews)
        {
            userViews.Add(uid);
        }

        Request((engine, connection) => engine.SetForMultiChannelUser(connection, image, uid, fps));
    }

    /// <summary>Always acts on this channel's own connection, whichever is named.</summary>
    public void removeForMultiChannelUser(XJRtcConnection? connection, long uid)
    {
        lock (userViews)
        {
            userViews.Remove(uid);
        }

        Request((engine, own) => engine.removeForMultiChannelUser(own, uid));
    }

    private void clearViews()
    {
        long[] shown;
        lock (userViews)
        {
            shown = [.. userViews];
        }

        foreach (long uid in shown)
        {
            removeForMultiChannelUser(_XJRtcConnection, uid);
            ChannelOnUserOffLine?.Invoke(ChannelId, (ulong)uid);
        }
    }

    private void Request(Func<IRtcEngineEx, XJRtcConnection, int> request)
    {
        if (_rtcEngine is not null && _XJRtcConnection is not null)
        {
            request(_rtcEngine, _XJRtcConnection);
        }
    }
}
