using System.Runtime.InteropServices;

namespace Velto.Desktop;

/// <summary>
/// Keeps the system's sound library off the terminal. On a machine without sound it writes eight lines at every attempt to
/// open a device, and the microphone is tried every second; what the failure means is told once, in our own words.
/// </summary>
internal static unsafe partial class SoundLibraryErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Call it before the sound devices are opened; SDL loads the same library, so it gets this handler too.</summary>
    public static void Silence()
    {
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library SDL has other ways to sound, and none of them writes to the terminal.
        }
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // The library declares the handler with a variable argument list; only the fixed ones are declared here, and none is read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
