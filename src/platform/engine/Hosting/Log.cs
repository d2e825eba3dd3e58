namespace Velto.Engine;

/// <summary>The app's console. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread. While nobody listens, notices and errors go to standard error.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised for each failure that the engine had to catch.</summary>
    public static event Action<Exception>? Failed;

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>
    /// Tells the user in one line what is wrong and, where it can be said, what to do. The caller sees to it that it is said once.
    /// </summary>
    public static void Notice(string text) => Write(LogLevel.Notice, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception failure)
    {
        Write(LogLevel.Exception, failure.ToString());
        Failed?.Invoke(failure);
    }

    /// <summary>Runs a call whose failure is logged and must not stop the caller.</summary>
    public static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    private static void Write(LogLevel level, string text)
    {
        if (Written is { } listeners)
        {
            listeners(level, text);
        }
        else if (level >= LogLevel.Notice)
        {
            Console.Error.WriteLine(text);
        }
    }
}
