namespace Velto.Base;

/// <summary>The app's log call, for any thread. A line marked for upload goes to the listener if there is one, any other to the console.</summary>
public sealed class DebugTool : BaseSingleton<DebugTool>
{
    private DebugLogListener? _debugLogListener;

    public delegate void DebugLogListener(string line);

    /// <summary>The last line built.</summary>
    public static string debuglog { get; private set; } = "";

    public static void Log(string? info, bool isUpload = false) => Deliver(Stamped(info), isUpload);

    public static void Log(string tag, string? info, bool isUpload = false) => Deliver($"[{tag}]{Stamped(info)}", isUpload);

    /// <summary>Replaces the listener.</summary>
    public void AddLogListener(DebugLogListener? listener) => _debugLogListener = listener;

    private static string Stamped(string? info) => $"{TimeUtils.GetNowTime(TimeUtils.Format1)}.{TimeUtils.GetTimeStamp()}:{info}";

    private static void Deliver(string line, bool isUpload)
    {
        debuglog = line;
        if (isUpload && GetInstance()._debugLogListener is { } listener)
        {
            listener(line);
        }
        else
        {
            Engine.Log.Info(line);
        }
    }
}
