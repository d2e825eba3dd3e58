namespace Velto.Engine;

/// <summary>How grave a console line is.</summary>
public enum LogLevel
{
    /// <summary>Written up to once a frame, so a terminal should leave it out.</summary>
    Debug,

    Info,
    Warning,
    Error,

    /// <summary>A failure that nobody caught.</summary>
    Exception,
}
