/*
 * Passes log calls on to the static FileLog, adding a guard so that start and stop take effect in
 * pairs. Only Init and Destroy take the lock and look at isInit; writing, flushing and the
 * settings go straight through.
 */
using Velto.Media;

namespace XJ.Log;

/// <summary>One use of the file logger, from its start to its end.</summary>
public sealed class FLogNative
{
    public const string FLogLibName = "xjlog";

    private readonly Lock mLock = new();
    private bool isInit;

    /// <summary>
    /// While this object is started, a further Init does nothing and its arguments are dropped; new
    /// settings need Destroy first.
    /// </summary>
    public void Init(int level, int mode, string logDir, string nameprefix, int cacheDays, bool log2File)
    {
        lock (mLock)
        {
            if (!isInit)
            {
                isInit = true;
                FileLog.FLogInit(level, mode, logDir, nameprefix, cacheDays, log2File);
            }
        }
    }

    public void Destroy()
    {
        lock (mLock)
        {
            if (isInit)
            {
                FileLog.FLogDestroy();
                isInit = false;
            }
        }
    }

    /// <summary>
    /// Null text or a null tag is written as an empty string.
    /// </summary>
    public void WriteLog(FLogLevel level, string? logStr, string? tag = "") =>
        FileLog.FLogWritLog((int)level, logStr ?? "", tag ?? "", 0, Environment.ProcessId);

    public void Flush() => FileLog.FLogFlush();

    public int GetLevel() => FileLog.GetLogLevel();

    public void SetMode(int mode) => FileLog.SetLogMode(mode);

    public void SetConsoleOpen(bool enable) => FileLog.SetConsoleLogOpen(enable);

    public void SetMaxLogFileSize(long fileSize) => FileLog.SetMaxFileSize(fileSize);

    public void SetMaxLogAliveTime(long time) => FileLog.SetMaxAliveTime(time);
}
