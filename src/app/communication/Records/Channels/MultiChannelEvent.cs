namespace XJ.RTC;

/// <summary>A request about one further channel. The connection follows the fields of a derived request.</summary>
public class MultiChannelEvent(XJRtcConnection connection) : HPMarshaller
{
    public string channelId = connection.channelId;
    public long uid = connection.localUid;

    protected override void WriteFields()
    {
        pushString16(channelId);
        pushInt64(uid);
    }
}

/// <summary>Switches something in a further channel.</summary>
public sealed class MultiChannelEnableEvent(bool enable, XJRtcConnection connection) : MultiChannelEvent(connection)
{
    protected override void WriteFields()
    {
        pushBool(enable);
        base.WriteFields();
    }
}

/// <summary>Joins a further channel.</summary>
public sealed class JoinChannelExConfig(string? token, bool isDebug, long appId, XJRtcConnection connection, ChannelMediaOptions? option)
    : MultiChannelEvent(connection)
{
    protected override void WriteFields()
    {
        pushMarshallable(option);
        pushString16(token);
        pushInt64(appId);
        pushBool(isDebug);
        base.WriteFields();
    }
}

/// <summary>Takes or drops one user's stream in a further channel.</summary>
public sealed class SubscriberStreamEvent(long subscriberUid, XJRtcConnection connection) : MultiChannelEvent(connection)
{
    protected override void WriteFields()
    {
        pushInt64(subscriberUid);
        base.WriteFields();
    }
}
