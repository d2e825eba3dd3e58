namespace Velto.Engine;

/// <summary>A text broken into lines. Distances run right and down from its top left corner.</summary>
public sealed class TextBlock
{
    // Chinese characters fill the em square, whose middle lies this far above the baseline.
    private const float MiddleAboveBaseline = 0.37f;

    /// <summary>Wraps at the width, and ends with an ellipsis if that gives more lines than allowed.</summary>
    internal TextBlock(string text, TextStyle style, float width, int maxLines)
    {
        Style = style;
        List<Letter> letters = Markup.Read(text, style);
        var rows = new List<(List<Letter> Letters, int Start, int End)>();
        int IndexOf(int letter) => letter < letters.Count ? letters[letter].Index : text.Length;

        int start = 0;
        bool more = true;
        while (more && rows.Count < maxLines)
        {
            int end = LineBreaker.LineEnd(letters, start, width);
            more = end < letters.Count || (end > start && letters[end - 1].Character == '\n');
            bool cut = rows.Count + 1 == maxLines && end < letters.Count;
            rows.Add((cut ? Shortened(letters, start, width) : letters[start..end], IndexOf(start), IndexOf(more ? end - 1 : end)));
            IsCut |= cut;
            start = end;
        }

        Width = rows.Max(row => WidthOf(row.Letters));
        Lines = [.. rows.Select(row => Aligned(row.Letters, row.Start, row.End))];
    }

    public TextStyle Style { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Whether some of the text did not fit.</summary>
    public bool IsCut { get; }

    public float Width { get; }

    public float LineHeight => Style.Size * Style.LineHeight;

    public float Height => Lines.Count * LineHeight;

    public float Baseline(int line) => (line + 0.5f) * LineHeight + Style.Size * MiddleAboveBaseline;

    public int LineOf(int index) => Math.Max(0, Lines.Count(line => line.Start <= index) - 1);

    /// <summary>The source index of the caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point) => Lines[Math.Clamp((int)(point.Y / LineHeight), 0, Lines.Count - 1)].IndexAt(point.X);

    public TextLink? LinkAt(Vector2 point) => Lines.ElementAtOrDefault((int)MathF.Floor(point.Y / LineHeight))?.Letters
        .FirstOrDefault(letter => point.X >= letter.X && point.X < letter.X + letter.Advance).Link;

    private static float WidthOf(List<Letter> letters) => letters.Sum(letter => letter.Advance);

    private List<Letter> Shortened(List<Letter> letters, int start, float width)
    {
        Letter ellipsis = Markup.Read("…", Style)[0];
        float room = width - ellipsis.Advance;
        List<Letter> kept = [.. letters.Skip(start).TakeWhile(letter => letter.Character != '\n' && (room -= letter.Advance) >= 0)];
        return [.. kept, ellipsis];
    }

    private TextLine Aligned(List<Letter> letters, int start, int end)
    {
        float width = WidthOf(letters);
        float left = (Width - width) * Style.Align;
        float x = left;
        for (int i = 0; i < letters.Count; i++)
        {
            letters[i] = letters[i] with { X = x };
            x += letters[i].Advance;
        }

        return new TextLine(letters, start, end, left, width);
    }
}
