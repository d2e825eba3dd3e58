/*
 * Runs the ProcessTest component against two shell scripts to check what it starts, shows and logs
 * on Windows and elsewhere. The constructor makes the data folder the current directory, because
 * the scripts, the marker file and the log are found by relative paths. That directory belongs to
 * the whole process, so Dispose puts the saved one back.
 */
using System.Runtime.Versioning;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

/// <summary>Shell scripts stand in for the installer and the example program.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class VirtualCameraTests : IDisposable
{
    private readonly string _workingFolder = Environment.CurrentDirectory;
    private readonly HeadlessHost _host = new();
    private readonly ProcessTest _sample = new SceneObject().Add<ProcessTest>();

    public VirtualCameraTests()
    {
        Environment.CurrentDirectory = _host.Profile.ResourceFolder = Application.DataFolder;
        (_sample.text, _sample.text2) = (_sample.Owner.AddWidget("A").Add<Label>(), _sample.Owner.AddWidget("B").Add<Label>());
        WriteScript("VirtualCamera/Install.bat", "touch installed");
        WriteScript("ProcessExample/Example.exe", "echo out; echo err >&2; exit 3");
    }

    public void Dispose()
    {
        Environment.CurrentDirectory = _workingFolder;
        _host.Dispose();
    }

    [Fact]
    public void Elsewhere_than_on_Windows_nothing_is_started()
    {
        _host.RunUntil(() => _host.Logged("Sample contains exe process only for Windows."));

        Assert.Contains($": {Environment.ProcessId}\n", _sample.text2!.Text);
        Assert.DoesNotContain("Program output", _sample.text!.Text);
        Assert.False(File.Exists("VirtualCamera/installed"));
    }

    [Fact]
    public void On_Windows_the_installer_is_opened_and_the_programs_output_is_shown_and_logged()
    {
        // The component was added in the constructor, but no frame has run yet, so it still sees
        // this platform when it starts.
        _host.Profile.Platform = DevicePlatform.Windows;
        _host.RunUntil(() => _sample.text!.Text.Contains("ExitTime: ") && File.Exists("VirtualCamera/installed"));

        // Output and error come through separate pipes, so either line may arrive first.
        Assert.Matches("'Install.bat' file:\n\nProgram output:\n(out\nerr|err\nout)\nExited\nExitCode: 3\n", _sample.text!.Text);
        Assert.Equal(_sample.text2!.Text + _sample.text.Text, File.ReadAllText("log.txt"));
    }

    private static void WriteScript(string path, string commands)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"#!/bin/sh\n{commands}\n");
        // Without the execute right the system would not start the script, whatever its extension.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }
}
