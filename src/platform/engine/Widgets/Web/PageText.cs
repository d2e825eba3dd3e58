/*
 * Turns HTML into rich-label markup with a chain of regular expressions, for WebView to show.
 * FromHtml drops the unseen parts, collapses white space, sends each remaining piece through
 * Convert and then tidies the line breaks. ScriptResults reads the same raw HTML separately, and
 * for a script stated twice the first result counts.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Velto.Engine;

/// <summary>Reduces a web page to the text of a rich label: paragraphs, bold headings, list items and links.</summary>
internal static partial class PageText
{
    public static string FromHtml(string html, Color links)
    {
        (byte r, byte g, byte b, _) = links.ToBytes();
        string linkColor = $"#{r:X2}{g:X2}{b:X2}";
        // Only a closing tag marks the input as HTML. Anything else is plain text, which keeps its
        // line breaks and undecoded entities.
        if (!Tag().IsMatch(html))
        {
            return RichLabel.Escape(html.Trim());
        }

        // The source's own line breaks become spaces before Convert adds the ones that carry
        // meaning.
        string text = Piece().Replace(Spaces().Replace(Unseen().Replace(html, ""), " "), piece => Convert(piece, linkColor));
        // Spaces go first: "\n \n\n" becomes three breaks in a row, which then shrink to two.
        return BlankLines().Replace(SpacesAtLineEnds().Replace(text, "\n"), "\n\n").Trim();
    }

    /// <summary>What the page says its scripts give, by script.</summary>
    public static Dictionary<string, string> ScriptResults(string html) => ScriptResult().Matches(html)
        .Select(found => (Script: WebUtility.HtmlDecode(found.Groups[1].Value), WebUtility.HtmlDecode(found.Groups[2].Value)))
        .DistinctBy(result => result.Script)
        .ToDictionary();

    /// <summary>
    /// Text has no name group. It is decoded before it is escaped, so that a decoded "&lt;b&gt;" is
    /// escaped too.
    /// </summary>
    private static string Convert(Match piece, string linkColor) => piece.Groups["name"].Value.ToLowerInvariant() switch
    {
        "" => RichLabel.Escape(WebUtility.HtmlDecode(piece.Value)),
        ['h', >= '1' and <= '6'] => "\n\n<b>",
        ['/', 'h', >= '1' and <= '6'] => "</b>\n\n",
        "b" or "strong" => "<b>",
        "/b" or "/strong" => "</b>",
        "p" or "/p" or "/ul" or "/ol" => "\n\n",
        "br" or "/div" or "/tr" => "\n",
        "li" => "\n· ",
        "a" => $"<link=\"{Address().Match(piece.Value).Groups[1].Value}\"><color={linkColor}>",
        "/a" => "</color></link>",
        _ => "",
    };

    [GeneratedRegex(@"<!--.*?-->|<![^>]*>|<head[\s>].*?</head>|<script.*?</script>|<style.*?</style>|<title.*?</title>",
        RegexOptions.Singleline | RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex Unseen();

    [GeneratedRegex("<meta name=\"script:([^\"]*)\" content=\"([^\"]*)\"", RegexOptions.NonBacktracking)]
    private static partial Regex ScriptResult();

    [GeneratedRegex("</[a-zA-Z]")]
    private static partial Regex Tag();

    [GeneratedRegex("<(?<name>/?[a-zA-Z][a-zA-Z0-9]*)[^<>]*>|[^<]+|<")]
    private static partial Regex Piece();

    /// <summary>
    /// The address stays HTML-encoded here; WebView decodes it on a click.
    /// </summary>
    [GeneratedRegex("""href\s*=\s*["']?([^"'\s>]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex Address();

    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex Spaces();

    [GeneratedRegex(" *\n *")]
    private static partial Regex SpacesAtLineEnds();

    [GeneratedRegex("\n{3,}")]
    private static partial Regex BlankLines();
}
