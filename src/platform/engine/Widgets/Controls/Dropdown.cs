/*
 * A click builds a temporary popup on the canvas: a transparent backdrop that closes it when
 * clicked, and on that a clipped, scrolling column with a button for each option. Choosing a row
 * closes the popup and then sets the value, which raises the event if it differs. The caption is
 * not written at that point; the layout pass reads it from the options.
 */
namespace Velto.Engine;

/// <summary>Shows one of several options, and on a click a list of them all in the style of its caption.</summary>
public sealed class Dropdown : Control, ILayoutRule
{
    private const int VisibleRows = 6;

    private SceneObject? _popup;

    public event Action<int>? Changed;

    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            // The inner maximum keeps the upper bound at 0 for an empty list, since Clamp throws
            // when it is below the lower. With three options, 7 becomes 2.
            int allowed = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (allowed != field)
            {
                field = allowed;
                Changed?.Invoke(allowed);
            }
        }
    }

    public Label? Caption { get; set; }

    public Color ListColor { get; set; } = Color.White;

    /// <summary>
    /// An index beyond the options, as after they shrink, gives a null text rather than an
    /// exception.
    /// </summary>
    void ILayoutRule.Apply(WidgetRect rect) => Caption?.Text = Options.ElementAtOrDefault(Value);

    protected override void OnClick()
    {
        // The list hangs on the canvas, so that nothing clips or covers it.
        _popup = Owner.GetInParent<Canvas>()!.Owner.AddWidget("DropdownList");
        _popup.Add<Image>().Color = default;
        _popup.Add<PointerTrigger>().Clicked += _ => Close();

        SceneObject list = _popup.AddWidget("List");
        list.Rect.Pin(Alignment.Center, ListCentre(_popup.Rect, out Vector2 size), size);
        Image back = list.Add<Image>();
        (back.Color, back.CornerRadius) = (ListColor, Owner.Get<Image>()?.CornerRadius ?? 0);
        list.Add<ClipArea>();
        SceneObject rows = list.AddWidget("Rows");
        rows.Add<ColumnLayout>();
        rows.Rect.FitsHeight = true;
        list.Add<ScrollView>().Content = rows.Rect;
        for (int index = 0; index < Options.Count; index++)
        {
            AddRow(rows, index);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The popup is the canvas's child, not this object's, so it has to be closed explicitly.
        Close();
    }

    /// <summary>Below the drop-down, or above it where the screen ends too soon.</summary>
    private Vector2 ListCentre(WidgetRect screen, out Vector2 size)
    {
        size = Owner.Rect.Size * new Vector2(1, Math.Min(Options.Count, VisibleRows));
        Vector2 centre = screen.FromScreen(Owner.Rect.ScreenBounds.Center);
        // Half of both heights makes the edges touch: a 40-unit control and a 240-unit list have
        // centres 140 apart.
        var step = new Vector2(0, (Owner.Rect.Height + size.Y) / 2);
        return centre.Y - step.Y - size.Y / 2 >= screen.Area.Y ? centre - step : centre + step;
    }

    private void AddRow(SceneObject rows, int index)
    {
        SceneObject row = rows.AddWidget($"Option{index}");
        row.Rect.Pin(Alignment.Center, Vector2.Zero, Owner.Rect.Size);
        Label label = row.Add<RichLabel>();
        (label.Text, label.Alignment, label.Bold, label.BlocksPointer) = (Options[index], Alignment.Center, index == Value, true);
        (label.FontSize, label.Color) = (Caption?.FontSize ?? label.FontSize, Caption?.Color ?? Color.Black);
        // Closing comes first, so handlers of the change run with the popup field already cleared.
        row.Add<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
    }

    private void Close()
    {
        if (_popup is { IsAlive: true })
        {
            _popup.Destroy();
        }

        _popup = null;
    }
}
