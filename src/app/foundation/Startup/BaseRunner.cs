namespace Velto.Base;

/// <summary>The component in the main scene that starts the app. A subclass sets up its own services after the base call.</summary>
public abstract class BaseRunner : Component
{
    public static void LogCallback(string condition, string stackTrace, LogLevel type)
    {
        if (type == LogLevel.Exception)
        {
            Log.Info("LogCallback Exception:" + condition);
            Log.Info("LogCallback Exception:" + stackTrace);
        }
    }

    protected abstract ApplicationConfig GetAppConfig();

    protected override void OnCreate() => VeltoBaseManager.Setup(GetAppConfig());
}
