namespace Velto.Engine;

/// <summary>How grave a console line is.</summary>
public enum LogLevel
{
    /// <summary>Written up to once a frame, so a terminal should leave it out.</summary>
    Debug,

    Info,
    Warning,

    /// <summary>One line for the person at the terminal about a fault they can see to, shown even where the rest is left out.</summary>
    Notice,

    Error,

    /// <summary>A failure that nobody caught.</summary>
    Exception,
}
