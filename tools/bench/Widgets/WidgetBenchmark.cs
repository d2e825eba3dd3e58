/*
 * Builds one screen of widgets and measures it in three states: untouched, with the camera picture
 * renewed in each frame, and with the settings list scrolling. Each measurement draws the overlay
 * into a paint list and hands it to the same layer, which carries over from one state to the next.
 * Only these two calls are timed.
 */
using System.Diagnostics;
using Velto.Rendering;
using Velto.Ui;

namespace Velto.Bench;

/// <summary>
/// What the widgets cost the main thread in each frame of a 540 x 960 window: layout, finding what changed, and painting it.
/// </summary>
internal sealed class WidgetBenchmark : IBenchmark
{
    private const int Frames = 300;

    public string[] Figures => ["widgets_still_ms", "widgets_preview_ms", "widgets_scroll_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var host = new HeadlessHost();
        using var layer = new WidgetLayer();
        var camera = new Texture2D(640, 480);
        ScrollView list = BuildLiveScreen(camera);

        // Runs 600 frames and leaves out the first 300, so settling into a new state does not
        // weigh on the median.
        Figure Time(string name, Action<int> change) => new(name, Figure.Median(Enumerable.Range(0, 2 * Frames).Select(frame =>
        {
            // The change is made before the clock starts, so only what it causes in drawing and
            // updating is counted.
            change(frame);
            long start = Stopwatch.GetTimestamp();
            PaintList widgets = Overlay.Draw();
            layer.Update(widgets, widgets.Bounds, 540, 960);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList().Skip(Frames)), "ms");

        // The scroll offset grows by 3 a frame and jumps back after 100 frames: frame 99 gives
        // 297, frame 100 gives 0 and frame 250 gives 150.
        return
        [
            Time(Figures[0], _ => { }),
            Time(Figures[1], _ => camera.Apply()),
            Time(Figures[2], frame => list.Offset = frame % 100 * 3),
        ];
    }

    /// <summary>A menu, the camera's small window and an open panel of settings.</summary>
    private static ScrollView BuildLiveScreen(Texture2D camera)
    {
        SceneObject canvas = Canvas.Create("Canvas").Owner;
        camera.Fill(Color.Grey);
        canvas.AddPart("Preview", 240, 180).PinnedTo(Alignment.TopLeft, 40, 200).Add<RawImage>().Texture = camera;
        SceneObject menu = canvas.AddColumn().Snug().PinnedTo(Alignment.TopRight, 24, 40);
        SceneObject card = canvas.AddSheet("动捕设置").AddCard();
        // Four turns give the menu 4 buttons and the card 12 rows, 4 with switches and 8 with
        // sliders.
        for (int i = 0; i < 4; i++)
        {
            menu.AddStageButton("Button", Icons.Tracking, "动捕");
            card.AddSwitchRow("Switch", "自动眨眼");
            card.AddSliderRow("Slider", "头部幅度").GetInChildren<Slider>()!.Value = 0.5f;
            card.AddSliderRow("Slider", "身体幅度").GetInChildren<Slider>()!.Value = 0.5f;
        }

        // The list to scroll is the one that encloses the card, so the card must sit inside a
        // ScrollView.
        return card.GetInParent<ScrollView>()!;
    }
}
