/*
 * Creates its own canvas in OnCreate, so Text can be used only after that, and matches the
 * canvas's visibility to the debug switch on each frame. The canvas is not made under this
 * component's owner, so OnDestroy removes it explicitly.
 */
namespace Velto.Drive;

/// <summary>A few lines of text in the screen's top left corner, shown while the app's debug switch is on.</summary>
public sealed class DebugOverlay : Component
{
    private const int AboveAllPages = 1000;

    private Canvas _canvas = null!;
    private Label _label = null!;

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    protected override void OnCreate()
    {
        _canvas = Canvas.Create("DebugOverlay", AboveAllPages);
        _label = new SceneObject("Text", _canvas.Transform).Add<Label>();
        (_label.FontSize, _label.Color, _label.Alignment) = (18, Color.White, Alignment.TopLeft);
        WidgetRect area = _label.Owner.GetOrAdd<WidgetRect>();
        // UnitY is (0, 1), the top left corner, so the offset (20, -20) moves the text right and
        // down.
        area.AnchorMin = area.AnchorMax = area.Pivot = Vector2.UnitY;
        (area.AnchoredPosition, area.SizeDelta) = (new Vector2(20, -20), new Vector2(240, 200));
    }

    protected override void OnFrame() => _canvas.Owner.SetActive(ApplicationRuntime.GetIsDebug());

    protected override void OnDestroy() => _canvas.Owner.Destroy();
}
