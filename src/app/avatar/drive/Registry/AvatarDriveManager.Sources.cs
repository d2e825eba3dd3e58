namespace Velto.Drive;

// The ways in for tracking data.
public sealed partial class AvatarDriveManager
{
    /// <summary>Any thread. Packets for the leader may come before one is named, and are ignored until then.</summary>
    public static void InputDriveDataFromRudp(string? name, RudpToVeltoAdapter adapter, int width, int height)
    {
        if (name is not null || GetContext()._leaderAvatarName is not null)
        {
            GetController(name)?.InputDriveDataFromRudp(adapter, width, height);
        }
    }

    public static void OnVideoFrameCaptured(int width, int height, int format, byte[] rgba, long timestamp) =>
        Leader.OnVideoFrameCaptured(width, height, format, rgba, timestamp);

    public static void StartTarnic() => Leader.StartTarnic();

    public static void StopTarnic() => Leader.StopTarnic();
}
