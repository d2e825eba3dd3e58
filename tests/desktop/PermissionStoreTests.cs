/*
 * Checks how permission decisions made by options, by the app's requests and by the stored file
 * carry over from one start to the next. Start parses a short script, loads settings, builds a new
 * host over the shared data folder, installs the store and reports what is granted. State passes
 * between starts through that folder alone, so the order of the calls within a test matters.
 */
using System.Runtime.Versioning;

namespace Velto.Desktop.Tests;

/// <summary>Each start is a new engine over the same data folder, as each run of the app is.</summary>
public sealed class PermissionStoreTests : IDisposable
{
    private const string CameraRefused =
        "The camera permission is refused, so the app waits for it; start with --grant camera to allow it.";

    private const string MicrophoneRefused =
        "The microphone permission is refused, so the app waits for it; start with --grant microphone to allow it.";

    /// <summary>
    /// One kind can stand for several platform names: storage needs both reading and writing. The
    /// order here is also the order of the kinds that Start returns.
    /// </summary>
    private static readonly (string Kind, string[] Names)[] Kinds =
    [
        ("camera", [Permissions.Camera]),
        ("microphone", [Permissions.Microphone]),
        ("storage", [Permissions.ReadStorage, Permissions.WriteStorage]),
    ];

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    // A start is "OPTIONS > WHAT THE APP ASKS FOR"; the app asks once, as the real one does after its first sign-in.
    [Theory]
    [InlineData("", "--grant camera,microphone,storage > camera,microphone,storage | >", "camera,microphone,storage")]
    [InlineData("", "> camera | --grant storage > | >", "camera,storage")]
    [InlineData("", "--refuse camera > camera,microphone | > camera,microphone", "microphone")]
    [InlineData("", "--refuse camera,storage > camera | --grant camera > camera | >", "camera")]
    [InlineData("android.permission.CAMERA\nandroid.permission.RECORD_AUDIO", "> | >", "camera,microphone")]
    [InlineData("android.permission.CAMERA\r\n\nandroid.permission.RECORD_AUDIO\n", "--refuse camera > | > camera", "microphone")]
    public void Decisions_are_remembered_until_the_settings_change_them(string stored, string starts, string granted)
    {
        // An empty string means that no file exists yet, as on a first run.
        if (stored != "")
        {
            File.WriteAllText(_data.File(PermissionStore.FileName), stored);
        }

        string[] answers = [];
        // The starts run in order and the last one's answers count. With "> camera | --grant
        // storage > | >", the first request grants the camera, the option adds storage, and the
        // third start, which neither asks nor sets anything, must still have both.
        foreach (string start in starts.Split('|'))
        {
            answers = Start(start, TextWriter.Null);
        }

        Assert.Equal(granted, string.Join(',', answers));
    }

    [Fact]
    public void Each_start_says_in_a_line_what_is_refused_until_it_is_granted()
    {
        // Runs one start over the same folder as the calls before it, and gives the lines it
        // wrote.
        string[] Said(string start)
        {
            using var terminal = new StringWriter();
            Start(start, terminal);
            return terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }

        Assert.Equal([CameraRefused, MicrophoneRefused], Said("--refuse camera,microphone > camera,microphone"));
        // Both refusals are repeated although this start sets no option and asks only for the
        // camera, so they come from the stored decisions.
        Assert.Equal([CameraRefused, MicrophoneRefused], Said("> camera"));
        Assert.Equal([MicrophoneRefused], Said("--grant camera >"));
        Assert.Empty(Said("--grant microphone >"));
    }

    /// <summary>
    /// Unix file modes are read below, which .NET doesn't support on Windows.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Granting_and_refusing_one_permission_is_a_wrong_setting_that_changes_nothing()
    {
        // Leaves a known decision on disk, against which the failed start is compared.
        Start("--refuse camera >", TextWriter.Null);

        StartException failure =
            Assert.Throws<StartException>(() => Start("--grant camera,storage --refuse microphone,camera >", TextWriter.Null));

        const string Line = "The settings grant and refuse both name camera: leave it out of one.";
        Assert.Equal((2, Line), (failure.ExitCode, failure.Message));
        string path = _data.File(PermissionStore.FileName);
        // The file must be as the first start left it. Storage and microphone, which were not in
        // conflict, must not have been saved either.
        Assert.Equal("refused android.permission.CAMERA\n", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    /// <summary>Starts with some options, lets the app ask for some permissions, and gives the kinds granted then.</summary>
    private string[] Start(string start, TextWriter terminal)
    {
        // The left part holds command line options and the right part the kinds to ask for. The
        // ">" is required even when both are empty, as parts[1] is read below.
        string[] parts = start.Split('>');
        string[] options = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Settings settings = Settings.Load(["--data-dir", _data.Path, .. options], Composition.SettingsRecords);
        using var host = new HeadlessHost(_data.Path);
        PermissionStore.Install(_data.Path, settings.Get<HostSettings>(), terminal);
        string[] asked = parts[1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Permissions.Request([.. Kinds.Where(kind => asked.Contains(kind.Kind)).SelectMany(kind => kind.Names)]);
        // The request is given one engine step before the permissions are read.
        host.Step();
        // A kind counts as granted when all its names are, so reading without writing would not
        // list storage.
        return [.. Kinds.Where(kind => kind.Names.All(Permissions.Has)).Select(kind => kind.Kind)];
    }
}
