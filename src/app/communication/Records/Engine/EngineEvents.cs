namespace XJ.RTC;

/// <summary>How loud the captured sound is.</summary>
public sealed class AudioVolumeEvent : HPMarshaller
{
    public int uid;
    public int volume;
    public string channelId = "";

    protected override void ReadFields()
    {
        uid = popInt();
        volume = popInt();
        channelId = popString16();
    }
}

/// <summary>A signalling message that the engine wants sent.</summary>
public sealed class JNIWebSocketMessage : HPMarshaller
{
    public string cmd = "";
    public string msg = "";

    protected override void ReadFields()
    {
        cmd = popString16();
        msg = popString16();
    }
}

/// <summary>The link's quality in each direction.</summary>
public sealed class NetQuality : HPMarshaller
{
    public int mLocalQuality;
    public int mRemoteQuality;

    protected override void ReadFields()
    {
        mLocalQuality = popByte();
        mRemoteQuality = popByte();
    }
}

/// <summary>Carries a <see cref="LinkStatus"/>.</summary>
public sealed class LinkStatusEvent : HPMarshaller
{
    public int status;

    protected override void ReadFields() => status = popInt();
}

/// <summary>The frame rate that the library asks for.</summary>
public sealed class VideoFrameRateControl : HPMarshaller
{
    public int frameRate;

    protected override void ReadFields() => frameRate = popInt();
}

/// <summary>The outcome of a join or a leave (0 is success), or the coming or going of another user.</summary>
public sealed class MultiChannelEventResult : HPMarshaller
{
    public int result;
    public long uid;
    public string msg = "";
    public string channenlId = "";

    protected override void ReadFields()
    {
        result = popInt();
        uid = popInt64();
        msg = popString16();
        channenlId = popString16();
    }
}
