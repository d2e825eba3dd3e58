using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velto.Journeys;

/// <summary>The real executable, running with the probe loaded into it.</summary>
internal sealed class AppProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const string AnswerMark = "@answer ";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly Process _process;
    private readonly BlockingCollection<string> _answers = [];
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="environment">Variables to set for it; a null value removes one.</param>
    public AppProcess(IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
        : this([], arguments, environment)
    {
    }

    /// <param name="launcher">A program, with its arguments, that runs the app in a changed setting, such as another network.</param>
    public AppProcess(string[] launcher, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        string[] command = [.. launcher, "dotnet", Built("Velto.Desktop"), .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = Built("Velto.Probe"), ["LC_ALL"] = "C.UTF-8" },
        };
        Array.ForEach(environment, variable => start.Environment[variable.Name] = variable.Value);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Receive(line.Data);
        _process.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Runs the server alone, and waits until it announces its address.</summary>
    public static AppProcess StartServer(string dataFolder, out string address, params string[] launcher)
    {
        var server = new AppProcess(launcher, ["server", "--data-dir", dataFolder], ("DOTNET_STARTUP_HOOKS", null));
        Match Announced() => Regex.Match(server.Output, @"http://[\d.:]+\d");
        Assert.True(SpinWait.SpinUntil(() => Announced().Success, Patience), server.Errors);
        address = Announced().Value;
        return server;
    }

    /// <summary>What it has printed to the terminal so far, such as SMS codes.</summary>
    public string Output => string.Join('\n', _output);

    /// <summary>Its error lines so far, among them every failure that the engine caught.</summary>
    public string Errors => string.Join('\n', _errors).Trim();

    /// <summary>Asks the probe one of its questions. Each answer comes from a later frame than the one before.</summary>
    public T Ask<T>(string question, string argument = "")
    {
        _process.StandardInput.WriteLine($"{question} {argument}");
        if (!_answers.TryTake(out string? answer, Patience))
        {
            throw new InvalidOperationException($"The app did not answer \"{question}\". {Errors}");
        }

        try
        {
            return JsonSerializer.Deserialize<T>(answer, Json)!;
        }
        catch (JsonException)
        {
            throw new InvalidOperationException(answer);
        }
    }

    /// <summary>Sends a signal such as TERM or INT.</summary>
    public void Signal(string name) => Tool.Run("sh", "-c", $"kill -{name} {Id}");

    /// <summary>The programs that it has started and that still run, such as the decoders of a clip.</summary>
    public int[] Children => [.. Directory.GetDirectories("/proc").Select(Path.GetFileName).Where(name => name!.All(char.IsAsciiDigit))
        .Select(name => int.Parse(name!)).Where(id => ParentOf(id) == Id)];

    /// <summary>Returns the exit code, once all output has been read.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The app did not end.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>Reads the fourth field of /proc/ID/stat, after the name in brackets, which may hold spaces; 0 once it is gone.</summary>
    private static int ParentOf(int id)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{id}/stat");
            return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static string Built(string project) => Path.Combine(ProjectFolders.Artifacts, "build", "bin", project, "out", $"{project}.dll");

    private void Receive(string? line)
    {
        if (line is null)
        {
            _answers.CompleteAdding();
        }
        else if (line.StartsWith(AnswerMark, StringComparison.Ordinal))
        {
            _answers.Add(line[AnswerMark.Length..]);
        }
        else
        {
            _output.Enqueue(line);
        }
    }
}
