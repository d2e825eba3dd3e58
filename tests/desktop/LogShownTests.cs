/*
 * Writes one message at each log level and checks which of LogShown's two writers receives it.
 */
namespace Velto.Desktop.Tests;

public sealed class LogShownTests
{
    [Theory]
    [InlineData(false, "Error Exception")]
    [InlineData(true, "Debug Info Warning Error Exception")]
    public void Notices_reach_the_terminal_whatever_the_settings_and_the_rest_of_the_log_only_with_verbose(bool verbose, string errors)
    {
        (var terminal, var standardError) = (new StringWriter(), new StringWriter());
        var shown = new LogShown(verbose, terminal, standardError);

        foreach (LogLevel level in Enum.GetValues<LogLevel>())
        {
            // The message is the level's own name, so the collected text lists the levels that
            // passed, in ascending order of their enum values, as the expected strings do.
            shown.Write(level, level.ToString());
        }

        Assert.Equal("Notice", terminal.ToString().Trim());
        Assert.Equal(errors, standardError.ToString().ReplaceLineEndings(" ").Trim());
    }
}
