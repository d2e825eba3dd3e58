using System.Runtime;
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

    public static void Release() => Task.Run(async () =>
    {
        // Models and pictures leave large arrays behind; only a compacting collection gives their room back.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

        // The renderer frees its copies of what was collected over the next frames.
        await Task.Delay(TimeSpan.FromSeconds(1));
        TrimNativeHeap?.Invoke(0);
    });
}
