/*
 * Writes tagged messages to the log files through an FLogNative, with an optional echo to the
 * engine's console. Init creates that object, so until then file writes and settings are silently
 * skipped. The public methods for each severity end in Write, which decides on the echo and then
 * hands the message on.
 */
namespace XJ.Log;

/// <summary>The back end that writes to the log files, and can echo to the console.</summary>
public sealed class FXLog : IFLog
{
    private FLogNative? mLogNative;
    private bool mOrvelConsoleEnable;
    private string? mLogPath;
    private string mTag = "FLog";

    public void Init(int level, int mode, string logDir, string tag, int cacheDays, bool log2File)
    {
        mLogNative = new FLogNative();
        mTag = tag;
        mLogNative.Init(level, mode, logDir, tag, cacheDays, log2File);
        mLogPath = logDir;
    }

    public void Debug(string? msg) => Debug(mTag, msg);

    /// <summary>
    /// The echo goes out as Info, while the file keeps the debug level.
    /// </summary>
    public void Debug(string tag, string? msg) => Write(FLogLevel.LEVEL_DEBUG, tag, msg, Velto.Engine.Log.Info);

    public void Info(string? msg) => Info(mTag, msg);

    public void Info(string tag, string? msg) => Write(FLogLevel.LEVEL_INFO, tag, msg, Velto.Engine.Log.Info);

    public void Warring(string? msg) => Warring(mTag, msg);

    public void Warring(string tag, string? msg) => Write(FLogLevel.LEVEL_WARNING, tag, msg, Velto.Engine.Log.Warning);

    public void Error(string? msg) => Error(mTag, msg);

    public void Error(string tag, string? msg) => Write(FLogLevel.LEVEL_ERROR, tag, msg, Velto.Engine.Log.Error);

    public void Fatal(string? msg) => Fatal(mTag, msg);

    /// <summary>
    /// With no echo action, a fatal message goes to the file only, even when the console echo is
    /// on.
    /// </summary>
    public void Fatal(string tag, string? msg) => Write(FLogLevel.LEVEL_FATAL, tag, msg, null);

    public string? GetLogPath() => mLogPath;

    /// <summary>
    /// Gives 0 before Init, the same number as LEVEL_ALL.
    /// </summary>
    public int GetLevel() => mLogNative?.GetLevel() ?? 0;

    public void SetOrvelConsoleOpen(bool enable) => mOrvelConsoleEnable = enable;

    public void SetMode(int mode) => mLogNative?.SetMode(mode);

    public void SetConsoleOpen(bool enable) => mLogNative?.SetConsoleOpen(enable);

    public void SetMaxLogFileSize(long fileSize) => mLogNative?.SetMaxLogFileSize(fileSize);

    public void SetMaxLogAliveTime(long time) => mLogNative?.SetMaxLogAliveTime(time);

    public void Flush() => mLogNative?.Flush();

    public void Destroy()
    {
        Flush();
        mLogNative?.Destroy();
    }

    /// <summary>
    /// The echo depends on its switch alone, not on level, and works before Init. A null msg echoes
    /// as "tag:".
    /// </summary>
    private void Write(FLogLevel level, string tag, string? msg, Action<string>? echo)
    {
        if (mOrvelConsoleEnable)
        {
            echo?.Invoke($"{tag}:{msg}");
        }

        mLogNative?.WriteLog(level, msg, tag);
    }
}
