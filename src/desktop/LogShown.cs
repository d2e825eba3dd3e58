namespace Velto.Desktop;

/// <summary>
/// Which of the engine's lines the terminal shows. A notice tells the user of a fault they can mend, so it is shown beside the
/// permission lines whatever the settings; the rest of the log only with --verbose, but for errors, which always go to standard error.
/// </summary>
internal sealed class LogShown(bool verbose, TextWriter terminal, TextWriter errors)
{
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Notice)
        {
            terminal.WriteLine(line);
        }
        else if (verbose || level >= LogLevel.Error)
        {
            errors.WriteLine(line);
        }
    }
}
