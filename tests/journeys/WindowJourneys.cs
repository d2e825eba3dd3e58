/*
 * Tests the window itself: page changes, typing, pasting, tips, turning and resizing, and the
 * one-line messages of a start that is refused.
 */
namespace Velto.Journeys;

/// <summary>
/// The first two journeys wait for the consent button and then ask the app for its sample page,
/// whose controls they use. The refusals go through AssertRefused, which needs a process that ends
/// by itself.
/// </summary>
public sealed class WindowJourneys : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Clicks_push_and_pop_pages_typed_Chinese_appears_and_a_tip_shows_for_two_seconds()
    {
        using var user = new Journey(_data.Path);
        OpenSamplePage(user);
        string first = user.TextOf("TTitle");
        Texture2D empty = user.Screenshot("window-page");

        user.Click("BtnNext");
        Assert.NotEqual(first, user.TextOf("TTitle"));
        user.Screenshot("window-pushed");
        user.Click("BtnBack");
        Assert.Equal(first, user.TextOf("TTitle"));

        user.Click("BtnNext");
        user.Press("Escape");
        Assert.Equal(first, user.TextOf("TTitle"));

        user.Click("InpName");
        user.Type("小月ab");
        user.Press("BackSpace");
        CopyInAnotherProgram("亮");

        // The window hears of a new clipboard owner a round trip later; no person pastes sooner.
        user.Settle();
        user.Press("ctrl+v");
        Assert.Equal("小月a亮", user.TextOf("InpName"));
        Assert.NotEqual(empty.Data, user.Screenshot("window-typed").Data);

        double before = user.App.Ask<double>("time");
        user.Click("BtnGreet");
        double after = user.App.Ask<double>("time");
        Assert.Equal("你好，小月a亮", user.TextOf("TxTip"));
        user.Screenshot("window-tip");
        // The tip appeared somewhere between before and after, so it may not go earlier than
        // before + 2 nor stay later than after + 2. The time is read ahead of the check for the
        // tip, so a late reading proves that it was still there. With before 10.0 and after 10.1,
        // a tip seen at 12.2 fails, and so does one gone by 11.9.
        while (user.App.Ask<double>("time") is var now && user.Shows("你好"))
        {
            Assert.True(now <= after + 2, "The tip stayed too long.");
        }

        Assert.True(user.App.Ask<double>("time") >= before + 2, "The tip went too soon.");
        user.Quit();
    }

    [Fact]
    public void The_window_turns_with_the_screen_and_clicks_land_at_any_size()
    {
        using var user = new Journey(_data.Path);
        OpenSamplePage(user);
        Assert.Equal(new Vector2(540, 960), user.WindowSize);

        user.Click("BtnTurn");
        user.WaitUntil(() => user.WindowSize == new Vector2(960, 540));
        user.Screenshot("window-landscape");

        user.Resize(700, 700);
        user.Click("BtnGreet");
        user.WaitForText("你好");
        Texture2D boxed = user.Screenshot("window-resized");
        // The 960 by 540 picture keeps its shape in the 700 by 700 window: it is 700 * 540 / 960,
        // about 394 high, with bars of about 153 above and below. Row 100 therefore lies in a
        // black bar and row 200 in the picture.
        Assert.Equal(Color.Black, boxed.GetPixel(350, 100));
        Assert.NotEqual(Color.Black, boxed.GetPixel(350, 200));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_is_refused_in_one_line()
    {
        using var first = new Journey(_data.Path);
        AssertRefused(1, "already running", ["--data-dir", _data.Path]);
        // The first copy must have outlived the refused one, and an interrupt must end it in good
        // order with exit code 0.
        first.App.Signal("INT");
        Assert.Equal(0, first.App.WaitForExit());
    }

    [Fact]
    public void What_keeps_the_app_from_starting_is_said_in_one_line()
    {
        AssertRefused(2, "--colour", ["--colour", "red"]);
        AssertRefused(1, "needs a display", ["--data-dir", _data.Path], ("DISPLAY", null));
        AssertRefused(
            1, "needs OpenGL 3.3", ["--data-dir", _data.Path], ("MESA_GL_VERSION_OVERRIDE", "2.1"), ("LIBGL_ALWAYS_SOFTWARE", "1"));
    }

    private static void OpenSamplePage(Journey user)
    {
        user.WaitUntil(() => user.CanTouch("BtnAgree"));
        user.App.Ask<bool>("sample");
    }

    private static void AssertRefused(int exitCode, string words, string[] arguments, params (string, string?)[] environment)
    {
        using var app = new AppProcess(arguments, environment);
        Assert.Equal(exitCode, app.WaitForExit());
        // Exactly one line is allowed, so a stack trace beside the message fails the test.
        Assert.Contains(words, Assert.Single(app.Errors.Split('\n')));
    }

    // The program stays behind to hand the text over, until the screen ends.
    private static void CopyInAnotherProgram(string text) => Tool.Run(
        "sh", "-c", "printf %s \"$0\" | xclip -sel c >/dev/null 2>&1; until [ \"$(xclip -o -sel c)\" = \"$0\" ]; do :; done", text);
}
