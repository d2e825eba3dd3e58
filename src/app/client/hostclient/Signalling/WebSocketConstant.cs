namespace Velto.HostClint.Common;

/// <summary>The values that the transport, the messages and the dispatcher share. A logout resets none of them.</summary>
public static class WebSocketConstant
{
    public const int WORK_STATE_STANDBY = 0;
    public const int WORK_STATE_BUSY = 1;

    /// <summary>Milliseconds of silence after which the connection is given up.</summary>
    public const long LastServerHeartbeatTimeoutTime = 30_000;

    /// <summary>A reconnection run counts from 1, so this allows three attempts.</summary>
    public const int AUTOMATIC_RECONNECTION_MAX = 4;

    public const string OFF_STATE_NETWORK_STR = "网络断开，请检查网络";
    public const string OFF_STATE_SERVER_STR = "服务器断开，请重开";

    public static int WorkState => WORK_STATE_STANDBY;

    /// <summary>The id of the last live that the server started; 0 before the first.</summary>
    public static long LiveId
    {
        get => Values.GetInstance().LiveId;
        set => Values.GetInstance().LiveId = value;
    }

    /// <summary>When the present socket's last read began, in Unix milliseconds; 0 without a socket.</summary>
    public static long LastServerHeartbeatTime
    {
        get => Values.GetInstance().LastRead;
        set => Values.GetInstance().LastRead = value;
    }

    private sealed class Values : BaseSingleton<Values>
    {
        public long LiveId { get; set; }
        public long LastRead { get; set; }
    }
}
