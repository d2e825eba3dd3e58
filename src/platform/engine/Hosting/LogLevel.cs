namespace Velto.Engine;

/// <summary>How grave a console line is.</summary>
public enum LogLevel
{
    /// <summary>Written up to once a frame, so a terminal should leave it out.</summary>
    Debug,

    Info,
    Warning,

    /// <summary>A fault that the user can mend, such as a camera that gives nothing. Hosts show it even where they hide warnings.</summary>
    Notice,

    Error,

    /// <summary>A failure that nobody caught.</summary>
    Exception,
}
