namespace XJ.Log;

/// <summary>The client log, for any thread. It does nothing until a back end is installed.</summary>
public static class FLog
{
    private static IFLog? mLogerImpl;

    public static void Init(IFLog? logImpl) => mLogerImpl = logImpl;

    public static void Debug(string? msg) => mLogerImpl?.Debug(msg);

    public static void Debug(string tag, string? msg) => mLogerImpl?.Debug(tag, msg);

    public static void Info(string? msg) => mLogerImpl?.Info(msg);

    public static void Info(string tag, string? msg) => mLogerImpl?.Info(tag, msg);

    public static void Warring(string? msg) => mLogerImpl?.Warring(msg);

    public static void Warring(string tag, string? msg) => mLogerImpl?.Warring(tag, msg);

    public static void Error(string? msg) => mLogerImpl?.Error(msg);

    public static void Error(string tag, string? msg) => mLogerImpl?.Error(tag, msg);

    public static void Fatal(string? msg) => mLogerImpl?.Fatal(msg);

    public static void Fatal(string tag, string? msg) => mLogerImpl?.Fatal(tag, msg);

    public static string GetLogPath() => mLogerImpl?.GetLogPath() ?? "";

    public static void Flush()
    {
        Info("Flog Flush");
        mLogerImpl?.Flush();
    }

    /// <summary>Closes the back end, which stays installed until the next one replaces it.</summary>
    public static void Uninit()
    {
        Info("Flog Uninit");
        mLogerImpl?.Destroy();
    }
}
