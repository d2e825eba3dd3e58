using System.Runtime.InteropServices;

namespace Velto.Engine;

/// <summary>Hands memory that is no longer used back to the system, off the main thread.</summary>
internal static class UnusedMemory
{
    // Picture decoders and software GL free into the C library's heap, and the GNU one keeps that until it is asked.
    private static readonly Trim? TrimNativeHeap =
        NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim)
            ? Marshal.GetDelegateForFunctionPointer<Trim>(trim)
            : null;

    private delegate int Trim(nuint bytesToKeep);

    public static void Release() => Task.Run(() =>
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        TrimNativeHeap?.Invoke(0);
    });
}
