using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>
/// An open camera. A thread of its own turns the pictures into RGBA, since decoding a JPEG would cost the frame too much.
/// </summary>
internal sealed unsafe class CameraStream : IPictureFeed
{
    /// <summary>SDL offers no way to wait for a picture.</summary>
    private const int PollMilliseconds = 4;

    private readonly SDL_Camera* _camera;
    private readonly Func<bool> _isUnplugged;
    private readonly Thread _thread;
    private volatile bool _hasEnded;
    private volatile string? _failure;

    // Three pictures go round: the newest, the one that the reader holds, and a spare to convert into.
    private VideoPicture? _newest;
    private VideoPicture? _taken;
    private VideoPicture? _spare;

    public CameraStream(SDL_Camera* camera, Func<bool> isUnplugged)
    {
        _camera = camera;
        _isUnplugged = isUnplugged;
        _thread = new Thread(Run) { Name = "Camera", IsBackground = true };
        _thread.Start();
    }

    public bool HasEnded => _hasEnded;

    public string? Failure => _failure;

    public VideoPicture? Take()
    {
        if (Interlocked.Exchange(ref _newest, null) is not { } picture)
        {
            return null;
        }

        Volatile.Write(ref _spare, _taken);
        return _taken = picture;
    }

    /// <summary>Waits until the camera is closed, so that it can be opened again at once.</summary>
    public void Dispose()
    {
        _hasEnded = true;
        _thread.Join();
    }

    private void Run()
    {
        while (!_hasEnded && !_isUnplugged())
        {
            if (SDL_GetCameraPermissionState(_camera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED)
            {
                _failure = "is refused to the app by the system";
                break;
            }

            SDL_Surface* frame = SDL_AcquireCameraFrame(_camera, null);
            if (frame is null)
            {
                Thread.Sleep(PollMilliseconds);
                continue;
            }

            Publish(frame);
            SDL_ReleaseCameraFrame(_camera, frame);
        }

        SDL_CloseCamera(_camera);
        _hasEnded = true;
    }

    /// <summary>A picture that cannot be converted, such as a torn JPEG, is skipped.</summary>
    private void Publish(SDL_Surface* frame)
    {
        (int width, int height) = (frame->w, frame->h);
        VideoPicture? spare = Interlocked.Exchange(ref _spare, null);
        VideoPicture picture = spare?.Width == width && spare.Height == height ? spare : new(new byte[width * height * 4], width, height);
        fixed (byte* rgba = picture.Rgba)
        {
            bool isConverted = SDL_ConvertPixelsAndColorspace(
                width, height, frame->format, SDL_GetSurfaceColorspace(frame), 0, frame->pixels, frame->pitch,
                SDL_PIXELFORMAT_RGBA32, SDL_Colorspace.SDL_COLORSPACE_SRGB, 0, (nint)rgba, width * 4);
            VideoPicture? unused = isConverted ? Interlocked.Exchange(ref _newest, picture) : picture;
            Interlocked.CompareExchange(ref _spare, unused, null);
        }
    }
}
