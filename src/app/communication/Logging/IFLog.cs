/*
 * Lets callers log at five severities, with or without a tag of their own, find the log's path,
 * and flush or close the log.
 */
namespace XJ.Log;

/// <summary>A back end of the client log.</summary>
public interface IFLog
{
    void Debug(string? msg);

    void Debug(string tag, string? msg);

    void Info(string? msg);

    void Info(string tag, string? msg);

    void Warring(string? msg);

    void Warring(string tag, string? msg);

    void Error(string? msg);

    void Error(string tag, string? msg);

    void Fatal(string? msg);

    void Fatal(string tag, string? msg);

    string? GetLogPath();

    void Flush();

    void Destroy();
}
