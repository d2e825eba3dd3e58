/*
 * Turns source text into the letters that TextBlock breaks into lines. Read walks the text once: a
 * recognised tag only changes the Pen, while other characters become letters carrying the pen's
 * current colour and link. Letters keep their index in the source, so positions still match the
 * text although tags and escapes take up room there.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Velto.Engine;

/// <summary>Reads the tags of a rich label: b, color and link. Anything else in angle brackets is ordinary text.</summary>
internal static partial class Markup
{
    public const string EscapedBracket = "&lt;";

    public static List<Letter> Read(string text, TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        var pen = new Pen();
        for (int index = 0; index < text.Length;)
        {
            if (style.Rich && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag)
            {
                pen.Apply(tag);
                index += tag.Length;
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out int length);
            // An escaped bracket is one letter but four source characters: "a&lt;b" gives the
            // indexes 0, 1 and 5.
            if (style.Rich && text.AsSpan(index).StartsWith(EscapedBracket))
            {
                (rune, length) = (new Rune('<'), EscapedBracket.Length);
            }

            // White space and control characters borrow the space's glyph, but the letter keeps
            // its own character, so line breaking still finds '\n'.
            FontGlyph glyph = Fonts.Find(Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) ? ' ' : rune.Value, style.Bold || pen.Bold);
            float advance = rune.Value is '\n' or '\r' ? 0 : glyph.Advance * style.Size;
            letters.Add(new Letter(rune.Value, index, glyph, advance, pen.Color, pen.Link));
            index += length;
        }

        return letters;
    }

    /// <summary>
    /// \G ties the match to the given index; without it a later tag would match and the text before
    /// it would be lost.
    /// </summary>
    [GeneratedRegex("""\G<(?:(?<name>b|/b|/color|/link)|(?<name>color|link)="?(?<value>[^">]*)"?)>""")]
    private static partial Regex Tag();

    /// <summary>
    /// Formatting state for one Read, so link numbers start at 0 for each text.
    /// </summary>
    private sealed class Pen
    {
        private readonly Stack<Color?> _colors = new();
        private int _boldDepth;
        private int _linkCount;

        public bool Bold => _boldDepth > 0;

        public Color? Color => _colors.Count > 0 ? _colors.Peek() : null;

        public TextLink? Link { get; private set; }

        public void Apply(Match tag)
        {
            string value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "b":
                    _boldDepth++;
                    break;
                case "/b":
                    // Stopping at 0 keeps a stray closing tag from cancelling the next opening
                    // one.
                    _boldDepth = Math.Max(0, _boldDepth - 1);
                    break;
                case "color":
                    // An unreadable colour is pushed as null, so its closing tag removes that
                    // entry and not the outer colour.
                    _colors.Push(Engine.Color.TryParse(value, out Color color) ? color : null);
                    break;
                case "/color":
                    _colors.TryPop(out _);
                    break;
                case "link":
                    // Numbered by opening tag, so two links with the same value stay distinct.
                    Link = new TextLink(_linkCount++, value);
                    break;
                // Only /link gets here, as the pattern admits no other name.
                default:
                    Link = null;
                    break;
            }
        }
    }
}
