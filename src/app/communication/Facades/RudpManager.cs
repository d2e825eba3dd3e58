namespace Velto.Communication;

/// <summary>The app's door to the channel that brings drive data back. Until there is a backend, every call does nothing.</summary>
public sealed class RudpManager
{
    private static RudpManager? _this;

    private BaseRudpHelper? _baseRudpHelper;

    private RudpManager()
    {
    }

    private static BaseRudpHelper? Backend => _this?._baseRudpHelper;

    public static void Init() => _this ??= new RudpManager();

    /// <summary>Keeps a backend that exists, with its token.</summary>
    public static void InitRudp(int veltoRtcAppId, string? veltoRtcToken)
    {
        if (_this is { _baseRudpHelper: null })
        {
            _this._baseRudpHelper = new XjRudpUtils();
            _this._baseRudpHelper.InitRudp(veltoRtcAppId, veltoRtcToken);
        }
    }

    public static void JoinChannelRudp(long uuid, string rtcChannel, string user_id) => Backend?.JoinChannelRudp(uuid, rtcChannel, user_id);

    public static void addListener(BaseRudpHelper.OnMessage? on) => Backend?.addListener(on);

    public static void RemoveListener() => Backend?.RemoveListener();

    public static void StopRudp()
    {
        Backend?.StopRudp();
        _this?._baseRudpHelper = null;
    }

    public static int GetRudpConnectionState() => Backend?.GetRudpConnectionState() ?? 0;
}
