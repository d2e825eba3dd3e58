namespace Velto.Communication;

/// <summary>A backend of the reliable-UDP channel, as <see cref="RudpManager"/> drives it on the main thread.</summary>
public abstract class BaseRudpHelper
{
    /// <summary>Called on the library's thread.</summary>
    public delegate void OnMessage(byte[] driveDataFromRudp);

    public delegate void OnLinkStatusChanged(int status);

    /// <summary>The one receiver of every inbound message, whichever backend is in use. It outlasts a stop.</summary>
    public static OnMessage? DelegateReceiveMessage { get; set; }

    public static OnLinkStatusChanged? DelegateLinkStatusChanged { get; set; }

    public abstract void InitRudp(int veltoRtcAppId, string? veltoRtcToken);

    public abstract void JoinChannelRudp(long uuid, string rtcChannel, string user_id);

    public virtual void addListener(OnMessage? on) => DelegateReceiveMessage = on;

    public virtual void RemoveListener() => DelegateReceiveMessage = null;

    public abstract void StopRudp();

    public abstract int GetRudpConnectionState();
}
