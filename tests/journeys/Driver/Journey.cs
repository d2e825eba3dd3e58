using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velto.Journeys;

/// <summary>
/// A person in front of the real app: clicks and keys go through the X server, and screenshots come from it.
/// Widgets are named as for <see cref="Sight.TryFind"/>, and points are pixels of the phone's screen, y up.
/// </summary>
internal sealed class Journey : IDisposable
{
    private readonly string _window;

    /// <summary>Starts the app and waits for its first frames.</summary>
    public Journey(string dataFolder, params string[] options)
        : this(new AppProcess(["--data-dir", dataFolder, .. options]))
    {
    }

    /// <summary>Waits for the first frames of an app that has been started.</summary>
    public Journey(AppProcess app)
    {
        App = app;
        Settle();
        _window = Tool.Run("xdotool", "search", "--sync", "--all", "--onlyvisible", "--pid", App.Id, "--name", "^Velto$").Trim();

        // There is no window manager to hand the keyboard over.
        Tool.Run("xdotool", "windowfocus", "--sync", _window);
    }

    public AppProcess App { get; }

    /// <summary>The texts on the screen, back to front.</summary>
    public string[] Texts => App.Ask<string[]>("texts");

    /// <summary>The labels on the screen whose text does not fit.</summary>
    public string[] CutLabels => App.Ask<string[]>("cut");

    public StageView Stage => App.Ask<StageView>("stage");

    public Vector2 WindowSize
    {
        get
        {
            Dictionary<string, string> geometry = Tool.Run("xdotool", "getwindowgeometry", "--shell", _window)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]);
            return new Vector2(int.Parse(geometry["WIDTH"]), int.Parse(geometry["HEIGHT"]));
        }
    }

    public bool Shows(string text) => Texts.Any(each => each.Contains(text, StringComparison.Ordinal));

    public string TextOf(string widget) => App.Ask<string>("text", widget);

    /// <summary>Whether the widget is there and nothing is in the way of a click on it.</summary>
    public bool CanTouch(string widget) => App.Ask<Vector2?>("touch", widget) is not null;

    /// <summary>A widget's place on the screen; for a slider, that of its track.</summary>
    public Rect BoundsOf(string widget) => App.Ask<Rect>("bounds", widget);

    public void WaitForText(string text) => WaitUntil(() => Shows(text), $"the text {text}");

    /// <summary>Fails with what is on the screen, and a picture of it, if the condition does not come to hold.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > AppProcess.Patience)
            {
                Screenshot("failure");
                Assert.Fail($"Still waiting for {what}. The screen shows: {string.Join(" | ", Texts)}\n{App.Errors}");
            }

            App.Ask<int>("frame");
        }
    }

    /// <summary>Waits until the widget can be touched, scrolling to it if need be, and clicks it.</summary>
    public void Click(string widget) => ClickAt(Reach(widget));

    public void ClickAt(Vector2 point) => Act([.. MoveTo(point), "click", 1]);

    public void Drag(Vector2 start, Vector2 end)
    {
        Act([.. MoveTo(start), "mousedown", 1]);
        Act(MoveTo((start + end) / 2));
        Act(MoveTo(end));
        Act("mouseup", 1);
    }

    /// <summary>Drags a slider to a fraction of its range.</summary>
    public void Slide(string slider, float fraction)
    {
        Vector2 start = Reach(slider);
        Rect track = BoundsOf(slider);
        Drag(start, new Vector2(track.X + track.Width * fraction, start.Y));
    }

    /// <summary>Up is positive.</summary>
    public void TurnWheel(Vector2 point, int notches) =>
        Act([.. MoveTo(point), "click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5]);

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text)
    {
        if (text.All(char.IsAscii))
        {
            Act("type", "--", text);
            return;
        }

        // A character that is on no key is mapped to a spare one only while it is pressed, and the app must look at it in that time.
        Act("type", "--delay", 600, "--", text);
    }

    /// <summary>Presses a key such as "Escape", "BackSpace" or "ctrl+v".</summary>
    public void Press(string key) => Act("key", key);

    public void Resize(int width, int height) => Act("windowsize", "--sync", _window, width, height);

    /// <summary>Saves the window as artifacts/screens/NAME.png, and returns the picture.</summary>
    public Texture2D Screenshot(string name)
    {
        Settle();
        string path = Artifacts.File($"screens/{name}.png");
        string display = Environment.GetEnvironmentVariable("DISPLAY")!;
        Tool.Run("ffmpeg", "-v", "error", "-nostdin", "-y", "-f", "x11grab", "-draw_mouse", 0, "-window_id", _window,
            "-probesize", 32, "-i", display, "-frames:v", 1, path);
        return Texture2D.Decode(File.ReadAllBytes(path))!;
    }

    /// <summary>Takes a screenshot, and checks that no text in it is cut.</summary>
    public void Look(string name)
    {
        Screenshot(name);
        Assert.Empty(CutLabels);
    }

    /// <summary>Ends the app as a user would, and checks that it went without complaint.</summary>
    public void Quit()
    {
        App.Signal("TERM");
        int code = App.WaitForExit();
        Assert.True(App.Errors == "", $"The app complained:\n{App.Errors}");
        Assert.Equal(0, code);
    }

    public void Dispose() => App.Dispose();

    private Vector2 Reach(string widget)
    {
        Vector2? point = null;
        WaitUntil(TryToReach, $"{widget} to be within reach");
        return point!.Value;

        bool TryToReach()
        {
            if (App.Ask<(Vector2, int)?>("scroll", widget) is var (where, notches))
            {
                TurnWheel(where, notches);
                return false;
            }

            return (point = App.Ask<Vector2?>("touch", widget)) is not null;
        }
    }

    private object[] MoveTo(Vector2 point)
    {
        (Vector2 screen, Vector2 window) = (App.Ask<Vector2>("screen"), WindowSize);
        float scale = Math.Min(window.X / screen.X, window.Y / screen.Y);
        Vector2 place = window / 2 + (point - screen / 2) * new Vector2(scale, -scale);
        return ["mousemove", "--window", _window, "--", (int)place.X, (int)place.Y];
    }

    private void Act(params object[] command)
    {
        Tool.Run("xdotool", command);
        Settle();
    }

    /// <summary>Lets frames pass in which the app takes in what was sent and draws the outcome.</summary>
    public void Settle()
    {
        int first = App.Ask<int>("frame");
        while (App.Ask<int>("frame") < first + 2)
        {
        }
    }
}
