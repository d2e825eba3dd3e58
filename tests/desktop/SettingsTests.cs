/*
 * Checks how Settings merges defaults, a JSON file and command line options, and how it reports
 * bad input. Load writes the given text as settings.json into a temporary data folder and parses
 * it together with the arguments. Wrong input is expected to end in a StartException with exit
 * code 2, while a push address is checked in a separate call to Validate.
 */
namespace Velto.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_command_line_overrides_the_file_which_overrides_the_defaults()
    {
        // The file mixes forms on purpose: a list and a single word for permissions, and a capital
        // in "Storage". The frame count is 5 in the file and 7 on the command line, so 7 must win.
        Settings settings =
            Load("""{ "verbose": true, "refuse": ["camera", "Storage"], "frame-count": 5, "grant": "camera" }""", "--frame-count=7");

        HostSettings host = settings.Get<HostSettings>();
        Assert.True(host.Verbose);
        Assert.Equal([PermissionKind.Camera, PermissionKind.Storage], host.Refuse);
        // Records compare by value, so this also checks that Clip stayed null.
        Assert.Equal(new Extra { FrameCount = 7 }, settings.Get<Extra>());
        Assert.Contains("--frame-count N", SettingsHelp.For([typeof(Extra)]));
    }

    /// <summary>
    /// Some near misses: an option's name is not taken as the value before it, a number is not
    /// accepted for a permission, and "[1]" is valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData("{}", "--frame-count many", "\"many\" is not a valid N")]
    [InlineData("{}", "--frame-count --verbose", "needs a value")]
    [InlineData("{}", "--grant camera,1", "\"1\" is not one of camera, microphone, storage")]
    [InlineData("{}", "--clip /no/such.mp4", "there is no file /no/such.mp4")]
    [InlineData("{}", "--server somewhere", "full address")]
    [InlineData("{}", "stray", "stray is not an option")]
    [InlineData("""{ "colour": 1 }""", "--verbose", "\"colour\" is not a setting")]
    [InlineData("""{ "verbose": """, "--verbose", "cannot be read")]
    [InlineData("[1]", "--verbose", "cannot be read")]
    public void A_wrong_setting_is_explained_and_gives_exit_code_2(string file, string arguments, string words)
    {
        StartException failure = Assert.Throws<StartException>(() => Load(file, arguments.Split(' ')));
        Assert.Contains(words, failure.Message);
        Assert.Equal(2, failure.ExitCode);
    }

    [Fact]
    public void A_damaged_settings_file_loads_or_is_explained()
    {
        const string Valid = """{ "verbose": true, "refuse": ["camera", "Storage"], "frame-count": 5, "server": "http://127.0.0.1:9/" }""";
        // Each of the damaged variants may load or raise a StartException; an exception of another
        // type escapes the catch and fails the test.
        foreach (string file in Mutation.OfJson(Valid, count: 600))
        {
            try
            {
                Load(file);
            }
            catch (StartException failure)
            {
                Assert.Equal(2, failure.ExitCode);
            }
        }
    }

    [Fact]
    public void A_wrong_push_address_is_refused_without_being_repeated()
    {
        PushSettings push = Load("""{ "kuaishou-url": "https://host/live/s3cret" }""").Get<PushSettings>();

        // Loading accepted the https address; it is Validate that refuses it.
        StartException failure = Assert.Throws<StartException>(push.Validate);

        // The message names the setting but must leave out its value, which contains the stream
        // key.
        Assert.Equal((2, true, false), (failure.ExitCode, failure.Message.Contains("kuaishou-url"), failure.Message.Contains("s3cret")));
    }

    /// <summary>
    /// Replaces the file on each call and puts the data folder ahead of the test's own arguments.
    /// Extra is added to the app's records so that its options are recognised.
    /// </summary>
    private Settings Load(string file, params string[] arguments)
    {
        File.WriteAllText(Path.Combine(_data.Path, "settings.json"), file);
        return Settings.Load(["--data-dir", _data.Path, .. arguments], [.. Composition.SettingsRecords, typeof(Extra)]);
    }

    private sealed record Extra
    {
        /// <summary>
        /// FrameCount is set through "frame-count", and "N" is the placeholder that help and error
        /// messages show.
        /// </summary>
        [Setting("N", "frames")]
        public int FrameCount { get; init; }

        /// <summary>
        /// A path given here must exist, or loading fails with "there is no file".
        /// </summary>
        [Setting("FILE", "a clip")]
        public FileInfo? Clip { get; init; }
    }
}
