/*
 * Holds the settings of a reliable-UDP engine and the numbers its callbacks carry.
 */
namespace Velto.Media;

public enum RUDPMode
{
    RUDP_REALTIME_ULTRA = 0,
    RUDP_REALTIME_NORMAL = 1,
}

public enum RUDPRole
{
    RUDP_NORMAL = 0,
    RUDP_CONTROLLER = 1,
}

public enum DataWorkMode
{
    SEND_AND_RECV = 0,
    SEND_ONLY = 1,
    RECV_ONLY = 2,
    LOCK_STEP_SEND_RECV = 3,
}

/// <summary>The type codes of the reliable-UDP callbacks.</summary>
public enum MsgType
{
    /// <summary>
    /// Callbacks receive these values as plain integers, so renumbering them changes what callers
    /// see.
    /// </summary>
    MsgData = 0,
    JoinChannel = 1,
    LeaveChannel = 2,
    LinkStatus = 3,
    RemoteUserJoin = 4,
    RemoteUserLeave = 5,
}

/// <summary>What a reliable-UDP engine is created with.</summary>
public struct RUDPConfig
{
    /// <summary>
    /// Used when a join brings no token.
    /// </summary>
    public string? token;
    public ulong appId;
    public RUDPMode mode;
    public RUDPRole role;
    public bool isDebug;
    /// <summary>
    /// RECV_ONLY refuses sends; SEND_ONLY drops received data.
    /// </summary>
    public DataWorkMode dataWorkMode;
}
