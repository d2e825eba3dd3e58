namespace Velto.Media;

/// <summary>The Android side's class that asks for the permission to record the device's playback.</summary>
public sealed class PlaybackCaptureHelper
{
    public const string Permission = "android.permission.FOREGROUND_SERVICE_MEDIA_PROJECTION";

    private const int Granted = 0;
    private const int Refused = -1;

    private World? _world;

    public static void Serve() => AndroidBridge.ServeNew("com.korvana.capture.audio.jni.JniEvnHelper", () => new PlaybackCaptureHelper());

    public void SetContext() => _world = World.Current;

    /// <summary>The listener hears the answer in the next frame, unless the helper is destroyed first.</summary>
    public void StartScreenCapture(AndroidListener listener)
    {
        World world = _world ?? throw new InvalidOperationException("The helper has no context.");
        Permissions.Request(Permission);
        world.Post(() =>
        {
            if (_world is not null)
            {
                listener.Call("onGetProjection", Permissions.Has(Permission) ? Granted : Refused);
            }
        });
    }

    public void Destroy() => _world = null;
}
