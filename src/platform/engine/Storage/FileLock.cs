namespace Velto.Engine;

/// <summary>A file that one process at a time holds open, to claim what it stands for until that process ends, however it ends.</summary>
public static class FileLock
{
    // What the open fails with while another process holds the file: EWOULDBLOCK on Linux, the same on macOS,
    // and a sharing violation on Windows. Any other failure means that the file cannot be made or written at all.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Makes the file if need be and holds it until the result is disposed. The folder must exist.</summary>
    /// <exception cref="IOException">See <see cref="IsHeldElsewhere"/> for whether another process holds it.</exception>
    public static FileStream Take(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Whether <see cref="Take"/> failed because another process holds the file, rather than because the folder is unusable.</summary>
    public static bool IsHeldElsewhere(IOException failure) => HeldElsewhere.Contains(failure.HResult);
}
