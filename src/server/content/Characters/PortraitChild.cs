using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velto.Server;

/// <summary>Runs the program that draws one portrait, and reads what it says as far as a terminal line needs.</summary>
internal static class PortraitChild
{
    // Enough for the last lines of a message; a model that makes the drawing print without end costs no more.
    private const int SaidChars = 4096;
    private const int ReasonChars = 300;

    /// <summary>Draws <paramref name="model"/> into <paramref name="picture"/>; killed with all it started when cancelled.</summary>
    /// <returns>Its exit code, and the end of what it said on standard error.</returns>
    /// <exception cref="Win32Exception">The program does not start.</exception>
    public static async Task<(int ExitCode, string Said)> RunAsync(
        IReadOnlyList<string> program, string model, string picture, CancellationToken cancel)
    {
        // Its input is its own, open and silent until it ends: the server's may be a terminal or a pipe that something else reads.
        var start = new ProcessStartInfo(program[0], [.. program.Skip(1), model, picture])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process drawing = Process.Start(start)!;
        try
        {
            Task<string> said = TailAsync(drawing.StandardError, cancel);
            Task output = drawing.StandardOutput.BaseStream.CopyToAsync(Stream.Null, cancel);
            await drawing.WaitForExitAsync(cancel);

            // Something that it started may hold its output open after it has ended.
            await Task.WhenAll(said, output).WaitAsync(cancel);
            return (drawing.ExitCode, await said);
        }
        catch (OperationCanceledException)
        {
            try
            {
                drawing.Kill(entireProcessTree: true);
            }
            catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
            {
                // It ended on its own just now.
            }

            throw;
        }
    }

    /// <summary>The last line said, fit for one line of the terminal; null where nothing was said.</summary>
    public static string? LastLine(string said)
    {
        string last = said.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).LastOrDefault("");
        string plain = new([.. last.Take(ReasonChars).Select(letter => char.IsControl(letter) ? ' ' : letter)]);
        return plain.Length == 0 ? null : plain;
    }

    // A process that a signal ends is given 128 and the signal's number as its exit code by the runtime, as by a shell.
    public static string HowItEnded(int exitCode) => !OperatingSystem.IsWindows() && exitCode is > 128 and <= 128 + 64
        ? string.Create(CultureInfo.InvariantCulture, $"its drawing was killed by signal {exitCode - 128}.")
        : string.Create(CultureInfo.InvariantCulture, $"its drawing ended with exit code {exitCode}.");

    /// <summary>The end of what the reader says, at most <see cref="SaidChars"/> long.</summary>
    private static async Task<string> TailAsync(StreamReader reader, CancellationToken cancel)
    {
        var tail = new StringBuilder();
        char[] chunk = new char[SaidChars];
        int read;
        while ((read = await reader.ReadAsync(chunk, cancel)) > 0)
        {
            tail.Append(chunk, 0, read);
            if (tail.Length > 2 * SaidChars)
            {
                tail.Remove(0, tail.Length - SaidChars);
            }
        }

        return tail.ToString(Math.Max(0, tail.Length - SaidChars), Math.Min(tail.Length, SaidChars));
    }
}
