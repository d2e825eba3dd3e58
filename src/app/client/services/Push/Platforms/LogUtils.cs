namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Tagged console lines.</summary>
public static class LogUtils
{
    public static void Log(string tag, string text) => Velto.Engine.Log.Info($"[{tag}]:{text}");

    public static void LogError(string tag, string text) => Velto.Engine.Log.Error($"[{tag}]:{text}");
}
