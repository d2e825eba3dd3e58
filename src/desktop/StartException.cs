namespace Velto.Desktop;

/// <summary>A reason why the app cannot start, as one line for the terminal.</summary>
internal sealed class StartException(string line, int exitCode = 1) : Exception(line.ReplaceLineEndings(" "))
{
    public int ExitCode { get; } = exitCode;

    public static StartException WrongSetting(string line) => new(line, 2);
}
