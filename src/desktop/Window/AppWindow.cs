using SDL;
using Velto.Rendering;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>The native window with its GL context. It shows the phone's screen scaled, and turns with it.</summary>
internal sealed unsafe class AppWindow : IDisposable
{
    private const float FirstScale = 0.5f;

    // Room for the title bar, and for a panel that the system does not report.
    private const float LargestShareOfDisplay = 0.92f;

    private readonly SDL_GLContextState* _context;
    private bool _landscape;
    private bool _keepsAwake;

    /// <exception cref="StartException">There is no display, or it has no OpenGL 3.3.</exception>
    public AppWindow()
    {
        SDL_SetAppMetadata("Velto", (string?)null, "velto");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely trying Wayland makes its library complain on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL falls back to drivers that draw nowhere.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartException("Velto needs a display to open its window, and found none (see DISPLAY or WAYLAND_DISPLAY).");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Vector2 size = FittedTo(SDL_GetPrimaryDisplay(), new Vector2(Screen.ShortSide, Screen.LongSide) * FirstScale);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow("Velto", (int)size.X, (int)size.Y, Flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new StartException($"Velto needs OpenGL 3.3, which this display does not offer: {SDL_GetError()}");
        }

        // Frames are paced by the clock: waiting for the display would stall the stream while the window is hidden.
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowMinimumSize(Handle, 180, 180);
    }

    public SDL_Window* Handle { get; }

    /// <summary>From the window's coordinates, y down, to the screen's pixels, y up.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            Rect view = ScreenIn(Size);
            float scale = Screen.Width / view.Width;
            return Matrix3x2.CreateTranslation(-view.X, -view.Max.Y) * Matrix3x2.CreateScale(scale, -scale);
        }
    }

    private Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Draws this frame and puts it up.</summary>
    public void Show(ScreenRenderer renderer)
    {
        FollowScreen();
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Rect view = ScreenIn(new Vector2(width, height));
        renderer.Draw(new Viewport(0, 0, 0, width, height), new Viewport(0, (int)view.X, (int)view.Y, (int)view.Width, (int)view.Height));
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>The largest place for the screen in the middle of a window of that size, in whole units.</summary>
    private static Rect ScreenIn(Vector2 window)
    {
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * Math.Min(window.X / Screen.Width, window.Y / Screen.Height)));
        Vector2 corner = Vector2.Truncate((window - size) / 2);
        return Rect.FromCorners(corner, corner + size);
    }

    private static Vector2 FittedTo(SDL_DisplayID display, Vector2 size)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable)
            ? size * Math.Min(1, LargestShareOfDisplay * Math.Min(usable.w / size.X, usable.h / size.Y))
            : size;
    }

    private void FollowScreen()
    {
        if (_landscape != Screen.IsLandscape)
        {
            _landscape = Screen.IsLandscape;
            Turn();
        }

        if (_keepsAwake != Screen.KeepAwake)
        {
            _keepsAwake = Screen.KeepAwake;
            _ = _keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>Swaps the window's sides about its middle, as far as the display has room.</summary>
    private void Turn()
    {
        SDL_DisplayID display = SDL_GetDisplayForWindow(Handle);
        Vector2 before = Size;
        Vector2 after = FittedTo(display, new Vector2(before.Y, before.X));
        int x, y;
        SDL_Rect usable;
        if (SDL_GetWindowPosition(Handle, &x, &y) && SDL_GetDisplayUsableBounds(display, &usable))
        {
            var first = new Vector2(usable.x, usable.y);
            Vector2 corner =
                Vector2.Clamp(new Vector2(x, y) + (before - after) / 2, first, first + new Vector2(usable.w, usable.h) - after);
            SDL_SetWindowPosition(Handle, (int)corner.X, (int)corner.Y);
        }

        SDL_SetWindowSize(Handle, (int)after.X, (int)after.Y);
    }
}
