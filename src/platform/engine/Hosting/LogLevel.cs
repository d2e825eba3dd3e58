namespace Velto.Engine;

/// <summary>How grave a console line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A failure that nobody caught.</summary>
    Exception,
}
