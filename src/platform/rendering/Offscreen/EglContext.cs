/*
 * Opens an EGL display without a window system, creates a context on it and makes that current on
 * the calling thread. The constructor either leaves a usable context or throws with the EGL error
 * code. GetProcAddress then supplies the GL function pointers that a renderer loads. Dispose
 * belongs on the same thread, because it releases whatever context is current there.
 */
using System.Runtime.InteropServices;

namespace Velto.Rendering;

/// <summary>An OpenGL 3.3 core context that needs neither a window nor a display. It is current on the thread that made it.</summary>
internal sealed partial class EglContext : IDisposable
{
    private const string Library = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD, OpenGlApi = 0x30A2, End = 0x3038;
    private const int MajorVersion = 0x3098, MinorVersion = 0x30FB, ProfileMask = 0x30FD, CoreProfile = 1;

    private readonly nint _display;
    private readonly nint _context;

    public EglContext()
    {
        _display = GetPlatformDisplay(SurfacelessPlatform, 0, 0);
        // If either call fails, the context stays 0 and the check below throws without another EGL
        // call that could replace the error code.
        if (Initialize(_display, 0, 0) != 0 && BindApi(OpenGlApi) != 0)
        {
            // The attributes are name and value pairs closed by End; EGL receives no length and
            // reads until that mark.
            _context = CreateContext(_display, 0, 0, [MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, End]);
        }

        // No surface is given for drawing or reading, so there is no default framebuffer and
        // pictures have to go to framebuffer objects.
        if (_context == 0 || MakeCurrent(_display, 0, 0, _context) == 0)
        {
            throw new InvalidOperationException($"There is no offscreen OpenGL 3.3 here (EGL error 0x{GetError():X}).");
        }
    }

    [LibraryImport(Library, EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    // The display stays initialised: it is the process's only one, and other contexts may be using it.
    public void Dispose()
    {
        // EGL puts off destroying a context that is still current, so it is released first.
        MakeCurrent(_display, 0, 0, 0);
        DestroyContext(_display, _context);
    }

    [LibraryImport(Library, EntryPoint = "eglGetPlatformDisplay")]
    private static partial nint GetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    [LibraryImport(Library, EntryPoint = "eglInitialize")]
    private static partial int Initialize(nint display, nint major, nint minor);

    [LibraryImport(Library, EntryPoint = "eglBindAPI")]
    private static partial int BindApi(int api);

    [LibraryImport(Library, EntryPoint = "eglCreateContext")]
    private static partial nint CreateContext(nint display, nint config, nint share, ReadOnlySpan<int> attributes);

    [LibraryImport(Library, EntryPoint = "eglMakeCurrent")]
    private static partial int MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library, EntryPoint = "eglDestroyContext")]
    private static partial int DestroyContext(nint display, nint context);

    [LibraryImport(Library, EntryPoint = "eglGetError")]
    private static partial int GetError();
}
