/*
 * Maps a question's name and argument to a value, which StartupHook serializes and prints behind
 * the answer mark. Some questions only read state, while others act on the app, such as opening a
 * page, hiding the overlay or restarting the frame notes. An unknown name throws, and the caller
 * sends the exception's text back as the answer.
 */
using System.Text.Json;
using Velto.Testing;

namespace Velto.Probe;

/// <summary>What a test can ask. Each question is answered on the main thread, after the frame's input.</summary>
internal static class Questions
{
    public const string AnswerMark = "@answer ";

    /// <summary>
    /// Fields must be included because the watched frames are value tuples, whose items are fields
    /// and would otherwise be left out.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public static object? Answer(string question, string argument) => question switch
    {
        "frame" => Time.FrameCount,
        "time" => Time.PreciseNow,
        "screen" => Screen.Size,
        "texts" => Sight.Texts,
        "cut" => Sight.CutLabels,
        "text" => Sight.TextOf(argument),
        "touch" => Sight.TryFind(argument) is { } widget ? Sight.TouchPoint(widget) : null,
        "scroll" => Sight.TryFind(argument) is { } widget ? Sight.ScrollTowards(widget) : null,
        "bounds" => Bounds(Sight.Find(argument)),
        "value" => Sight.TryFind(argument)?.Get<Slider>()?.Value,
        "pictured" => Sight.TryFind(argument)?.Get<Image>()?.Sprite?.Texture is not null,
        "pages" => Base.PanelManager.Pages.Select(page => page.GetType().Name).ToArray(),
        "dressed" => Drive.VeltoDriveManager.GetAvatarAnimator() is not null,
        "watch" => LiveWatch.Restart(),
        "watched" => LiveWatch.Frames,
        "stage" => StageView.Now(),
        "heap" => HeapView.Now(),
        "clap" => Clapper.Current.Start(),
        "clapping" => Clapper.Current.IsClapping,
        "widgets" => ShowWidgets(argument == "on"),
        "sample" => SamplePage.Open(),
        _ => throw new ArgumentException($"There is no question \"{question}\"."),
    };

    private static bool ShowWidgets(bool shown)
    {
        // The list is complete before the first canvas is switched, so the changes cannot disturb
        // the enumeration.
        World.Current.Components<Canvas>().Where(canvas => canvas.Mode == CanvasMode.Overlay).ToList()
            .ForEach(canvas => canvas.Enabled = shown);
        return shown;
    }

    private static Rect Bounds(SceneObject widget)
    {
        Overlay.Draw();
        // A slider is measured by its track, other widgets by their whole rectangle.
        return (widget.Get<Slider>()?.Track ?? widget.Rect).ScreenBounds;
    }
}
