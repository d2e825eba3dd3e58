namespace Velto.Engine;

// How the field shows its text, its caret and its selection.
public sealed partial class InputField : ILayoutRule
{
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1.1;

    private double _lastEdit;

    /// <summary>Shows the text; a child of the field.</summary>
    public Label? Display
    {
        get;
        set
        {
            field = value;
            value?.Editor = this;
            Show();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Visual? Placeholder { get; set; }

    public Color CaretColor { get; set; } = Color.Black;

    /// <summary>Where the caret is, in screen pixels, so that an input method can put its candidates next to it.</summary>
    public Rect CaretOnScreen => Display is null ? Owner.Rect.ScreenBounds : Caret(Display).Transformed(Display.Rect.ToScreen);

    private int ShownCaret => _selection.Caret + _composition.Length;

    void ILayoutRule.Apply(WidgetRect rect)
    {
        Placeholder?.Enabled = _text.Length + _composition.Length == 0;
        if (Display is { } label)
        {
            label.Scroll = IsFocused ? ScrollToCaret(label) : Vector2.Zero;
        }
    }

    /// <summary>The selection, the line under a composition, and the caret, in the space of the label.</summary>
    internal IEnumerable<Look> Marks()
    {
        if (!IsFocused || Display is not { } label)
        {
            yield break;
        }

        foreach (Rect stretch in Stretches(label, _selection.Start, _selection.End))
        {
            yield return new BoxLook(stretch, CaretColor with { A = 0.35f });
        }

        foreach (Rect stretch in Stretches(label, _selection.Caret, ShownCaret))
        {
            yield return new BoxLook(stretch with { Height = CaretWidth }, CaretColor);
        }

        if ((Time.PreciseNow - _lastEdit) % BlinkSeconds < BlinkSeconds / 2)
        {
            yield return new BoxLook(Caret(label), CaretColor, CaretWidth);
        }
    }

    private static IEnumerable<Rect> Stretches(Label label, int start, int end) => label.Block.Lines
        .Select((line, number) => label.Stretch(number, line.XOf(start), line.XOf(end)))
        .Where(stretch => stretch.Width > 0);

    private Rect Caret(Label label)
    {
        int line = label.Block.LineOf(ShownCaret);
        float x = label.Block.Lines[line].XOf(ShownCaret);
        return label.Stretch(line, x, x + CaretWidth);
    }

    private Vector2 ScrollToCaret(Label label)
    {
        TextBlock block = label.Block;
        int line = block.LineOf(ShownCaret);
        var caretSize = new Vector2(CaretWidth, block.LineHeight);
        var caret = new Vector2(block.Lines[line].XOf(ShownCaret), line * block.LineHeight);
        Vector2 most = new Vector2(block.Width + CaretWidth, block.Height) - label.Rect.Size;
        Vector2 scroll = Vector2.Min(Vector2.Max(label.Scroll, caret + caretSize - label.Rect.Size), caret);
        return Vector2.Max(Vector2.Min(scroll, most), Vector2.Zero);
    }

    private int IndexAt(Vector2 screenPoint) =>
        Math.Min(Display?.Block.IndexAt(Display.InBlock(screenPoint)) ?? int.MaxValue, _text.Length);

    private int IndexOnLine(int linesDown)
    {
        if (Display?.Block is not { } block)
        {
            return _selection.Caret;
        }

        int line = block.LineOf(_selection.Caret);
        return block.IndexAt(new Vector2(block.Lines[line].XOf(_selection.Caret), (line + linesDown + 0.5f) * block.LineHeight));
    }

    private void Select(TextSelection selection)
    {
        _selection = selection.Within(_text);
        _lastEdit = Time.PreciseNow;
        Show();
    }

    private void Show() => Display?.Text = _text.Insert(_selection.Caret, _composition);
}
