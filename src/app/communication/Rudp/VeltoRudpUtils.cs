/*
 * Registers a lambda with the library that casts each raw status to RudpStatus and passes it to
 * the one delegate held here.
 */
using Velto.Media;

namespace Velto.Communication;

public enum RudpStatus
{
    STATUS_CONNECTED = 1,
    STATUS_DISCONNECTED = 2,
    STATUS_LOST = 3,
}

/// <summary>Hears the link status of every reliable-UDP engine in the process.</summary>
public static class VeltoRudpUtils
{
    private static RudpStatusDelegate? statusDelegate;

    public delegate void RudpStatusDelegate(RudpStatus status);

    public static int RegisterStatusCallback(RudpStatusDelegate? cb)
    {
        // Replaces the previous delegate; null silences the reports, because the lambda reads this
        // field at each call.
        statusDelegate = cb;
        return RudpLibrary.TamSoriMsgRegisterConnStatusCallback(status => statusDelegate?.Invoke((RudpStatus)status));
    }
}
