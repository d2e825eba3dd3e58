/*
 * Holds one static sink for the process and passes it lines at three levels.
 */
namespace XJ.Log;

/// <summary>The media engine's log. It does nothing until a sink is installed.</summary>
public static class JLog
{
    private static ILog? mLogerImpl;

    public static void Init(ILog? sink) => mLogerImpl = sink;

    public static void Uninit() => mLogerImpl = null;

    public static void Debug(string msg) => mLogerImpl?.Debug(msg);

    /// <summary>
    /// Joins both parts into one string before the sink is checked, so the text is built even when
    /// nothing is installed.
    /// </summary>
    public static void Debug(string tag, string msg) => Debug($"{tag}:{msg}");

    public static void Info(string msg) => mLogerImpl?.Info(msg);

    public static void Info(string tag, string msg) => Info($"{tag}:{msg}");

    public static void Error(string msg) => mLogerImpl?.Error(msg);

    public static void Error(string tag, string msg) => Error($"{tag}:{msg}");
}
