/*
 * Starts a program, collects both of its output streams, and turns a non-zero exit code into an
 * exception carrying the command and its error text.
 */
using System.Diagnostics;

namespace Velto.Journeys;

/// <summary>Runs a helper program to its end.</summary>
internal static class Tool
{
    /// <summary>Returns what it printed, and throws if it failed.</summary>
    public static string Run(string program, params object[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments.Select(argument => $"{argument}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["LC_ALL"] = "C.UTF-8" },
        };
        using Process process = Process.Start(start)!;
        // Read in the background while the next line drains standard output; a child that filled
        // an unread pipe would otherwise block and never exit.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors.Result}");
    }
}
