namespace XJ.Log;

/// <summary>Where the media engine's lines go.</summary>
public interface ILog
{
    void Debug(string msg);

    void Info(string msg);

    void Error(string msg);
}
