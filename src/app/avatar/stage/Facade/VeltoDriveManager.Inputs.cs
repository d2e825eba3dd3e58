namespace Velto.Drive;

// The ways in for tracking data.
public static partial class VeltoDriveManager
{
    public static void StartTarnic() => WithAvatar(null, _ => AvatarDriveManager.StartTarnic());

    public static void StopTarnic() => WithAvatar(null, _ => AvatarDriveManager.StopTarnic());

    /// <summary>Any thread.</summary>
    public static void InputDriveDataFromRudp(RudpToVeltoAdapter adapter, int width, int height, string? name = null) =>
        WithAvatar(name, resolved => AvatarDriveManager.InputDriveDataFromRudp(resolved, adapter, width, height));

    /// <summary>One camera frame for the leader's own trackers.</summary>
    public static void OnVideoFrameCaptured(int width, int height, int format, byte[] buffer, long timestamp) =>
        WithAvatar(null, _ => AvatarDriveManager.OnVideoFrameCaptured(width, height, format, buffer, timestamp));
}
