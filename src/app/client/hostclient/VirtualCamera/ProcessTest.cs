using System.Collections;
using System.Diagnostics;

namespace Velto.HostClint.Common;

/// <summary>Lists the running processes, then on Windows opens the virtual camera's installer and runs an example program.</summary>
public sealed class ProcessTest : Component
{
    /// <summary>Receives what concerns the installer and the program.</summary>
    public Label? text;

    /// <summary>Receives the lists of processes.</summary>
    public Label? text2;

    private const string InstallerFile = "VirtualCamera/Install.bat";
    private const string ProgramFile = "ProcessExample/Example.exe";

    public static string LogToFile(string text)
    {
        File.AppendAllText("log.txt", text);
        return text;
    }

    protected override void OnStart() => StartRoutine(Run());

    private static void Show(Label? label, string lines)
    {
        LogToFile(lines);
        label?.Text += lines;
    }

    private static ProcessStartInfo Describe(string resource)
    {
        string file = Path.GetFullPath(resource, Application.ResourceFolder);
        return new ProcessStartInfo(file) { WorkingDirectory = Path.GetDirectoryName(file) };
    }

    /// <summary>The texts of the processes that can be read, whose handles are released.</summary>
    private static List<string> Read(Process[] processes, Func<Process, string> describe)
    {
        List<string> texts = [];
        foreach (Process process in processes)
        {
            try
            {
                texts.Add(describe(process));
            }
            catch (Exception failure) when (failure is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // It has ended since it was listed, or belongs to someone else.
            }

            process.Dispose();
        }

        return texts;
    }

    private IEnumerator Run()
    {
        List<string> own =
            Read(Process.GetProcessesByName("Orvel"), each => $"Random Orvel process id: {each.Id}\nHas StartTime: {each.StartTime}\n");
        Show(text2, own.FirstOrDefault(""));
        yield return Wait.Seconds(0.5f);

        Show(text2, string.Concat(Read(Process.GetProcesses(), each => $"{each.ProcessName}: {each.Id}\n")));
        yield return Wait.Seconds(1);

        ProcessStartInfo installer = Describe(InstallerFile);
        string verbs = string.Concat(installer.Verbs.Select(verb => "\n- " + verb));
        Show(text, $"\nAvailable verbs for '{Path.GetFileName(installer.FileName)}' file:{verbs}");
        if (Application.Platform != DevicePlatform.Windows)
        {
            Log.Error("Sample contains exe process only for Windows.");
            yield break;
        }

        (installer.UseShellExecute, installer.Verb) = (true, "open");
        Process.Start(installer)?.Dispose();
        yield return RunProgram();
    }

    private IEnumerator RunProgram()
    {
        ProcessStartInfo start = Describe(ProgramFile);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.CreateNoWindow) = (true, true, true);
        Show(text, "\n\nProgram output:");
        if (!File.Exists(start.FileName))
        {
            Log.Error("File missing: " + start.FileName);
            yield break;
        }

        World world = World.Current;
        using var program = new Process { StartInfo = start };
        program.OutputDataReceived += ShowOnMainThread;
        program.ErrorDataReceived += ShowOnMainThread;
        program.Start();
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        yield return program.WaitForExitAsync();
        yield return Wait.Seconds(0.1f);
        Show(text, $"\nExited\nExitCode: {program.ExitCode}\nExitTime: {program.ExitTime}");

        void ShowOnMainThread(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is not null)
            {
                world.Post(() => Show(text, "\n" + line.Data));
            }
        }
    }
}
