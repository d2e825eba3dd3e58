using System.Diagnostics.CodeAnalysis;

namespace Velto.Engine;

/// <summary>Plain text that wraps at the widget's width, and ends with an ellipsis where it runs out of height.</summary>
public class Label : Visual, IContentSize
{
    // The last few settings: measuring and drawing ask for different widths in every frame.
    private const int Remembered = 4;

    [NotCloned]
    private readonly List<((string Text, TextStyle Style, float Width, int MaxLines) Key, TextBlock Block)> _blocks = [];

    public Label()
    {
        BlocksPointer = false;
    }

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 42;

    public bool Bold { get; set; }

    /// <summary>A multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.4f;

    public Alignment Alignment { get; set; } = Alignment.Left;

    public int MaxLines { get; set; } = int.MaxValue;

    /// <summary>Keeps the text readable over a picture.</summary>
    public Shadow? Shadow { get; set; }

    /// <summary>The text as it is set in the widget's present size.</summary>
    public TextBlock Block => Editor is null
        ? Set(Rect.Width, Math.Clamp((int)(Rect.Height / (FontSize * LineHeight) + 0.25f), 1, MaxLines))
        : Set(Editor.Multiline ? Rect.Width : float.PositiveInfinity, int.MaxValue);

    /// <summary>The field whose text this label shows. Such a label scrolls instead of shortening its text.</summary>
    internal InputField? Editor { get; set; }

    /// <summary>How far an edited text is moved left and up.</summary>
    internal Vector2 Scroll { get; set; }

    internal override bool ClipsItself => Editor is not null;

    /// <summary>The text's top left corner in the widget's own space.</summary>
    internal Vector2 Origin
    {
        get
        {
            Rect area = Rect.Area;
            Vector2 spare = Rect.Size - new Vector2(Block.Width, Block.Height);
            spare = Editor is null ? spare : Vector2.Max(spare, Vector2.Zero);
            return new Vector2(
                area.X + spare.X * Alignment.Point.X - Scroll.X, area.Y + area.Height - spare.Y * (1 - Alignment.Point.Y) + Scroll.Y);
        }
    }

    public float ContentWidth() => Set(float.PositiveInfinity, MaxLines).Width;

    public float ContentHeight(float width) => Set(width, MaxLines).Height;

    /// <summary>A screen point as a distance right of and below the text's top left corner.</summary>
    internal Vector2 InBlock(Vector2 screenPoint) => (Rect.FromScreen(screenPoint) - Origin) * new Vector2(1, -1);

    /// <summary>The stretch of a line between two distances from the text's left edge, in the widget's own space.</summary>
    internal Rect Stretch(int line, float from, float to) =>
        new(Origin.X + from, Origin.Y - (line + 1) * Block.LineHeight, to - from, Block.LineHeight);

    protected internal override IEnumerable<Look> Looks(Rect area)
    {
        foreach (Look mark in Editor?.Marks() ?? [])
        {
            yield return mark;
        }

        if (Text.Length > 0)
        {
            TextBlock block = Block;
            Vector2 origin = Origin;
            yield return new TextLook(new Rect(origin.X, origin.Y - block.Height, block.Width, block.Height), block, Color, Shadow);
        }
    }

    private TextBlock Set(float width, int maxLines)
    {
        var key = (Text, new TextStyle(FontSize, Bold, LineHeight, Alignment.Point.X, this is RichLabel), width, maxLines);
        int index = _blocks.FindIndex(entry => entry.Key == key);
        TextBlock block = index >= 0 ? _blocks[index].Block : new TextBlock(Text, key.Item2, width, maxLines);
        if (index >= 0 || _blocks.Count == Remembered)
        {
            _blocks.RemoveAt(Math.Max(index, 0));
        }

        _blocks.Add((key, block));
        return block;
    }
}
