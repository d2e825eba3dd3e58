using XJ.Log;

namespace XJ.RTC;

/// <summary>Writes the engine's log lines into the file log, all at debug level.</summary>
public sealed class RtcLogImpl : ILog
{
    public void Debug(string msg) => FLog.Debug(msg);

    public void Info(string msg) => FLog.Debug(msg);

    public void Error(string msg) => FLog.Debug(msg);
}
