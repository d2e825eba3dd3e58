/*
 * Streams from the app to a local RTMP server and checks what was recorded there. The journey
 * calls Stream twice, once for each platform and window orientation; each call goes live, tries
 * the other platform, claps, stops, and then examines the recording's format, sound timing and
 * picture. SeeTheStageAlone compares that picture with a screenshot by way of Difference. A last
 * push is cut off by killing the app, to see that its encoder ends too.
 */
namespace Velto.Journeys;

/// <summary>Going live from the real window to a real RTMP server.</summary>
public sealed class PushJourneys : IDisposable
{
    private const string Douyin = "BtnDyPushAddress", Kuaishou = "BtnKsPushAddress";
    /// <summary>
    /// Both keys share a fragment, so one search at the end of the journey finds either of them in
    /// the output or the data folder.
    /// </summary>
    private const string DouyinKey = "douyin-s3cret", KuaishouKey = "kuaishou-s3cret";
    private const string AudioDriver = "SDL_AUDIO_DRIVER";
    private const int Claps = 3;

    private readonly TempFolder _data = new();
    private readonly NginxRtmp _nginx = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the value from before it
    /// is set to "none". Dispose puts it back for the rest of the test process; null removes the
    /// variable.
    /// </summary>
    private readonly string? _audioDriver = Environment.GetEnvironmentVariable(AudioDriver);

    /// <summary>The app gets none of this computer's microphones, so that the clapper is its default one.</summary>
    public PushJourneys() => Environment.SetEnvironmentVariable(AudioDriver, "none");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AudioDriver, _audioDriver);
        _nginx.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Viewers_of_either_platform_get_the_stage_alone_with_its_sound_on_time_and_a_killed_app_leaves_no_encoder()
    {
        using var user = new Journey(
            _data.Path, "--camera", Samples.File("people/portrait.png"),
            "--douyin-url", _nginx.Address(DouyinKey), "--kuaishou-url", _nginx.Address(KuaishouKey));
        user.App.Ask<bool>("clapping");
        user.SignIn();
        user.WaitUntil(() => user.Stage is { DrivenFrames: > 0, Background: not "" });
        user.Click("BtnLiveSetting");
        user.Click("BtnResolution");
        user.Click("BtnMSAA");
        user.Look("stream-options");
        user.Click("BtnBack");

        Stream(user, Douyin, Kuaishou, DouyinKey, "portrait");
        user.Click("BtnSwitchScreen");
        user.WaitUntil(() => user.WindowSize.X > user.WindowSize.Y);
        Stream(user, Kuaishou, Douyin, KuaishouKey, "landscape");

        user.Click("BtnLiveSetting");
        GoLive(user, Douyin);
        Assert.Equal("", user.App.Errors);
        _nginx.Stall();
        user.App.Signal("KILL");
        // KILL cannot be caught, so the app has no chance to stop its encoder. The encoder has to
        // go by itself within the time allowed.
        Assert.True(SpinWait.SpinUntil(() => Encoders.CommandLines(_nginx.Port) is [], AppProcess.Patience));
        Assert.DoesNotContain("s3cret", user.App.Output);
        Assert.DoesNotContain(
            Directory.GetFiles(_data.Path, "*", SearchOption.AllDirectories), file => File.ReadAllBytes(file).IndexOf("s3cret"u8) >= 0);
    }

    private static void GoLive(Journey user, string button)
    {
        user.Click(button);
        user.WaitForText("开播成功");
    }

    /// <summary>How far the area's mean colour in the window is from that in the stream. Breathing hardly changes it.</summary>
    private static float Difference(Texture2D window, Texture2D stream, Rect area)
    {
        // The share of the stream's height that the window's picture fills when fitted to its
        // width. A 960 by 540 window in a 1080 by 1920 stream gives 0.5625 * 0.5625, about 0.316,
        // so window heights 0 to 1 land at about 0.342 to 0.658 in the stream. Equal shapes give
        // 1.
        float filled = (float)window.Height / window.Width * stream.Width / stream.Height;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < 900; i++)
        {
            (float x, float y) = (area.X + area.Width * (i % 30 + 0.5f) / 30, area.Y + area.Height * (i / 30 + 0.5f) / 30);
            (Color shown, Color sent) = (window.Sample(x, y), stream.Sample(x, 0.5f + (y - 0.5f) * filled));
            // Signed differences are added, so deviations in opposite directions cancel out and
            // only a shift of the mean over the 30 by 30 points remains.
            sum += new Vector3(shown.R - sent.R, shown.G - sent.G, shown.B - sent.B);
        }

        return sum.Length() / 900;
    }

    private static void SeeTheStageAlone(Journey user, Texture2D stream, string name)
    {
        (Vector2 screen, Vector2 face) = (user.App.Ask<Vector2>("screen"), user.Stage.Face);
        // The top and bottom quarters, a square around the face, and the places of two widgets,
        // scaled from screen units to fractions. A widget that got into the stream would show up
        // as a difference there.
        Rect[] areas =
        [
            new(0, 0, 1, 0.25f),
            new(0, 0.75f, 1, 0.25f),
            new(face.X - 0.1f, face.Y - 0.1f, 0.2f, 0.2f),
            .. new[] { "RawImageRtcLocal", "BtnLiveSetting" }.Select(user.BoundsOf)
                .Select(box => new Rect(box.X / screen.X, box.Y / screen.Y, box.Width / screen.X, box.Height / screen.Y)),
        ];
        user.App.Ask<bool>("widgets", "off");
        Texture2D stage = user.Screenshot($"stream-{name}-stage");
        user.App.Ask<bool>("widgets", "on");
        Assert.All(areas, area => Assert.InRange(Difference(stage, stream, area), 0, 0.05f));
    }

    private void Stream(Journey user, string button, string other, string key, string name)
    {
        user.Click("BtnLiveSetting");
        GoLive(user, button);
        user.Look($"stream-{name}");
        // The refused second push must leave the first one running, since the claps and the
        // recording below belong to it.
        user.Click(other);
        user.WaitForText("需要关闭上一个推流，在开启新的推流");
        for (int clap = 0; clap < Claps; clap++)
        {
            user.App.Ask<bool>("clap");
            user.WaitUntil(() => !user.App.Ask<bool>("clapping"));
        }

        Recording recording = _nginx.Recorded(key);
        long length = recording.Length;
        // Measured after the last clap, so that what is still on its way to the server gets into
        // the file before the push is stopped.
        user.WaitUntil(() => recording.Length > length + 200_000);
        user.Click(button);
        Assert.Empty(Encoders.CommandLines(_nginx.Port));
        user.Click("BtnBack");

        File.Copy(recording.Path, Artifacts.File($"streams/{name}.flv"), overwrite: true);
        Assert.Equal("h264,1080,1920,yuv420p,tv,bt709 aac", recording.Format);
        double[] offsets = recording.ClapOffsets();
        Assert.Equal(Claps, offsets.Length);
        // The middle one of the three sorted offsets, so a single stray clap does not decide the
        // result.
        Assert.InRange(offsets.Order().ElementAt(Claps / 2), -0.1, 0.1);
        SeeTheStageAlone(user, recording.LastPicture(name), name);
    }
}
