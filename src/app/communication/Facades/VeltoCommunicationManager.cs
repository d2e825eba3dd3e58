using XJ.RTC;

namespace Velto.Communication;

/// <summary>Starts and stops the real-time layer as a whole.</summary>
public static class VeltoCommunicationManager
{
    public static void Setup()
    {
        // Downloads and the push use the main-thread queue too, and without a camera no RTC engine ever makes it.
        RtcEngineScenode.EnsureCreated();
        RudpManager.Init();
    }

    public static void UnInstall() => RudpManager.StopRudp();

    /// <summary>Leaves both channels. For a reconnection the camera keeps running.</summary>
    public static void StopRtc(bool isReconnection)
    {
        RtcManager.GetInstance().StopRtc(isReconnection);
        RudpManager.StopRudp();
    }
}
