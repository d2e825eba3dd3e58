using System.Globalization;

namespace Velto.Engine;

/// <summary>A caret, and the anchor from which it has been dragged. Both are indexes into a text.</summary>
internal readonly record struct TextSelection(int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);

    public int End => Math.Max(Anchor, Caret);

    public bool IsEmpty => Anchor == Caret;

    public static TextSelection At(int caret) => new(caret, caret);

    /// <summary>The index one whole character on, so that an emoji or an accented letter is never split.</summary>
    public int After(string text) => Caret + StringInfo.GetNextTextElementLength(text, Caret);

    public int Before(string text)
    {
        int caret = Caret;
        return StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
    }

    public TextSelection MovedTo(int caret, bool extend) => extend ? this with { Caret = caret } : At(caret);

    public TextSelection Within(string text) => new(Math.Min(Anchor, text.Length), Math.Min(Caret, text.Length));
}
