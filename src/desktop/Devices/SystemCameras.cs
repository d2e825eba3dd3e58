using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>
/// The computer's cameras, as a phone's two: the system's first is listed last, where the app looks for the front camera.
/// </summary>
internal sealed unsafe class SystemCameras : DeviceSubsystem
{
    /// <summary>
    /// SDL goes on delivering blank pictures from an unplugged camera, and tells of it only by an event. It never reuses an id.
    /// </summary>
    private static readonly ConcurrentDictionary<SDL_CameraID, bool> Unplugged = new();

    private int _hasToldNone;
    private volatile bool _isDisposed;

    public SystemCameras()
        : base(SDL_InitFlags.SDL_INIT_CAMERA) => SDL_AddEventWatch(&NoteUnplugging, 0);

    /// <summary>Says once when there is none, since the app looks again and again, and the avatar then waits without a word.</summary>
    public IEnumerable<CameraDevice> List()
    {
        CameraDevice[] cameras = ListDevices(Present);
        if (cameras.Length == 0 && !_isDisposed && Interlocked.Exchange(ref _hasToldNone, 1) == 0)
        {
            Log.Notice(
                "No camera is found, so nothing moves the avatar; start with --camera FILE to have a video or picture stand in for one.");
        }

        return cameras;
    }

    public override void Dispose()
    {
        _isDisposed = true;
        SDL_RemoveEventWatch(&NoteUnplugging, 0);
        base.Dispose();
    }

    private List<CameraDevice> Present()
    {
        List<CameraDevice> cameras = [];
        foreach (SDL_CameraID id in Items(SDL_GetCameras()).Where(id => !Unplugged.ContainsKey(id)).Order().Take(2))
        {
            // The app tells cameras apart by name, and a laptop's infrared camera often has the same as its ordinary one.
            string name = SDL_GetCameraName(id) ?? "camera";
            cameras.Insert(0, new Device(this, id, cameras.Any(other => other.Name == name) ? $"{name} 2" : name));
        }

        return cameras;
    }

    /// <summary>Many webcams manage their larger sizes at full rate only as JPEG, so the rate counts first, then the size.</summary>
    internal static SDL_CameraSpec? BestMode(IEnumerable<SDL_CameraSpec> modes, int height, int framesPerSecond)
    {
        double Rate(SDL_CameraSpec mode) => Math.Round((double)mode.framerate_numerator / Math.Max(1, mode.framerate_denominator));

        return modes
            .OrderByDescending(mode => Math.Min(Rate(mode), framesPerSecond * 0.8))
            .ThenBy(mode => Math.Abs(mode.height - Math.Min(height, 720)))
            .ThenBy(mode => Math.Abs(Rate(mode) - framesPerSecond))
            .ThenBy(mode => mode.format == SDL_PixelFormat.SDL_PIXELFORMAT_MJPG)
            .Cast<SDL_CameraSpec?>()
            .FirstOrDefault();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool NoteUnplugging(nint state, SDL_Event* happening)
    {
        if (happening->Type == SDL_EventType.SDL_EVENT_CAMERA_DEVICE_REMOVED)
        {
            Unplugged[happening->cdevice.which] = true;
        }

        return true;
    }

    private static CameraStream? Start(SDL_CameraID id, int height, int framesPerSecond)
    {
        using SDLPointerArray<SDL_CameraSpec>? modes = SDL_GetCameraSupportedFormats(id);
        SDL_CameraSpec? best = BestMode(Enumerable.Range(0, modes?.Count ?? 0).Select(i => modes![i]), height, framesPerSecond);
        SDL_CameraSpec mode = best.GetValueOrDefault();
        SDL_Camera* camera = SDL_OpenCamera(id, best is null ? null : &mode);
        return camera is null ? null : new CameraStream(camera, () => Unplugged.ContainsKey(id));
    }

    /// <summary>A camera that does not say where it points is a webcam, and faces the user.</summary>
    private sealed class Device(SystemCameras cameras, SDL_CameraID id, string name)
        : CameraDevice(name, SDL_GetCameraPosition(id) != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING)
    {
        public override IPictureFeed? Open(int height, int framesPerSecond) =>
            cameras.OpenDevice(Name, () => Start(id, height, framesPerSecond));
    }
}
