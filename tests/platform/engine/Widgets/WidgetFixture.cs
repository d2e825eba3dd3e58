namespace Velto.Engine.Tests;

/// <summary>A headless host with one overlay canvas, and short ways to put widgets on it.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected WidgetFixture()
    {
        Root = Canvas.Create("Canvas").Owner;
    }

    protected HeadlessHost Host { get; } = new();

    protected SceneObject Root { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>A box whose lower left corner lies at (x, y) in its parent.</summary>
    protected static SceneObject Box(SceneObject parent, string name, float x = 0, float y = 0, float width = 200, float height = 100)
    {
        SceneObject box = parent.AddWidget(name);
        box.Rect.Pin(Alignment.BottomLeft, new Vector2(x, y), new Vector2(width, height));
        box.Add<Image>();
        return box;
    }

    protected static Rect PlaceOf(SceneObject widget)
    {
        Overlay.Draw();
        Rect bounds = widget.Rect.ScreenBounds;
        return new Rect(MathF.Round(bounds.X), MathF.Round(bounds.Y), MathF.Round(bounds.Width), MathF.Round(bounds.Height));
    }
}
