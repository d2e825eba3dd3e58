namespace Velto.Vision;

/// <summary>
/// Keeps the native runtime from being torn down under a thread that is inside it, which crashes the process as it ends.
/// When the process ends, calls under way finish first, and later ones wait until the process is gone.
/// </summary>
internal static class RuntimeGate
{
    private static readonly ReaderWriterLockSlim Gate = new();

    static RuntimeGate() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Gate.EnterWriteLock();

    public static T Inside<T>(Func<T> call)
    {
        Gate.EnterReadLock();
        try
        {
            return call();
        }
        finally
        {
            Gate.ExitReadLock();
        }
    }

    public static void Inside(Action call) => Inside(() =>
    {
        call();
        return true;
    });
}
