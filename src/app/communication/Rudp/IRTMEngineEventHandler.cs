using Velto.Media;

namespace XJ.RTM;

public enum LinkStatus
{
    STATUS_CONNECTED = 1,
    STATUS_DISCONNECTED = 2,
    STATUS_LOST = 3,
}

/// <summary>Hears a reliable-UDP channel, on the library's thread.</summary>
public class IRTMEngineEventHandler
{
    public virtual void OnRecvMessage(byte[] message, long uid, string channelId)
    {
    }

    /// <summary>A message of an <see cref="RTMChannel"/>.</summary>
    public virtual void OnRecvExtMessage(byte[] message, long uid, string channelId)
    {
    }

    public virtual void OnJoinChannelFail()
    {
    }

    public virtual void OnJoinChannelSuccess()
    {
    }

    public virtual void OnLeaveChannelSuccess()
    {
    }

    public virtual void OnLeaveChannelFail()
    {
    }

    /// <param name="status">A <see cref="LinkStatus"/>.</param>
    public virtual void OnLinkStatusChange(int status)
    {
    }

    public virtual void OnRemoteUserJoined(ulong userId) => Velto.Engine.Log.Info($"OnRemoteUserJoined:{userId}");

    public virtual void OnRemoteUserOffLine(ulong userId) => Velto.Engine.Log.Info($"OnRemoteUserOffLine:{userId}");

    /// <summary>Passes on the events that both kinds of engine report: join, leave and link status.</summary>
    internal void TellLinkEvent(MsgType type, int result)
    {
        Action? tell = (type, result) switch
        {
            (MsgType.JoinChannel, 0) => OnJoinChannelSuccess,
            (MsgType.JoinChannel, _) => OnJoinChannelFail,
            (MsgType.LeaveChannel, 0) => OnLeaveChannelSuccess,
            (MsgType.LeaveChannel, _) => OnLeaveChannelFail,
            (MsgType.LinkStatus, _) => () => OnLinkStatusChange(result),
            _ => null,
        };
        tell?.Invoke();
    }
}
