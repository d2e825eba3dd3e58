namespace XJ.Log;

/// <summary>A back end that writes to the console only.</summary>
public sealed class DefaultLogImpl : IFLog
{
    public void Debug(string? msg) => Info(msg);

    public void Debug(string tag, string? msg) => Info(msg);

    public void Info(string? msg) => Velto.Engine.Log.Info(msg ?? "");

    public void Info(string tag, string? msg) => Info($"{tag}:{msg}");

    public void Warring(string? msg) => Info(msg);

    public void Warring(string tag, string? msg) => Info($"{tag}:{msg}");

    public void Error(string? msg) => Info(msg);

    public void Error(string tag, string? msg) => Info($"{tag}:{msg}");

    public void Fatal(string? msg) => Info(msg);

    public void Fatal(string tag, string? msg) => Info(msg);

    public string GetLogPath() => "";

    public void Flush()
    {
    }

    public void Destroy()
    {
    }
}
