namespace Velto.Testing;

/// <summary>The ffmpeg processes on this machine that push to a port, whoever their parent is by now.</summary>
public static class Encoders
{
    public static string[] CommandLines(int port) =>
    [
        .. Directory.EnumerateDirectories("/proc")
            .Select(CommandLine)
            .Where(line => line.Contains("libx264") && line.Contains($"://127.0.0.1:{port}")),
    ];

    private static string CommandLine(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Replace('\0', ' ');
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
