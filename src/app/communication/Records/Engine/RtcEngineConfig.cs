using XJ.Log;

namespace XJ.RTC;

/// <summary>What the engine is created with. Only <see cref="enableNativeLog"/> goes to the media library.</summary>
public sealed class RtcEngineConfig : HPMarshaller
{
    public long mAppId = -1;
    public LogConfig mLogConfig = new();
    public string? mAppUa;
    public ILog? mJLog;
    public IReprot? mReport;

    /// <summary>The debug flag of joins to further channels.</summary>
    public bool isTestEv;
    public bool enableNativeLog = true;

    protected override void WriteFields() => pushBool(enableNativeLog);
}

/// <summary>Where and how much the engine should log.</summary>
public sealed class LogConfig
{
    public string? filePath;
    public int fileSize = -1;
    public int level;
}

/// <summary>Receives the engine's statistics.</summary>
public interface IReprot
{
    void DoReport(string key, string info);
}
