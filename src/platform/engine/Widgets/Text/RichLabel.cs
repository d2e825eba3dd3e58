namespace Velto.Engine;

/// <summary>A label that understands &lt;b&gt;, &lt;color=#RRGGBB&gt; and &lt;link="id"&gt;.</summary>
public sealed class RichLabel : Label
{
    /// <summary>Makes a text show as it stands, whatever tags it seems to hold.</summary>
    public static string Escape(string text) => text.Replace("<", Markup.EscapedBracket);

    /// <summary>The link under a screen point. To get clicks, the label needs <see cref="Visual.BlocksPointer"/> and a handler.</summary>
    public TextLink? LinkAt(Vector2 screenPoint) => Block.LinkAt(InBlock(screenPoint));

    /// <summary>The screen point in the middle of a link's first character.</summary>
    public Vector2? PlaceOfLink(int index)
    {
        foreach ((int number, TextLine line) in Block.Lines.Index())
        {
            foreach (Letter letter in line.Letters.Where(letter => letter.Link?.Index == index))
            {
                return Vector2.Transform(Stretch(number, letter.X, letter.X + letter.Advance).Center, Rect.ToScreen);
            }
        }

        return null;
    }
}
