using SkiaSharp;

namespace Velto.Rendering;

/// <summary>Paints set text with its top left corner at the origin of a y-down canvas.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly SKFont _font = new() { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
    private readonly SKTextBlobBuilder _builder = new();

    /// <param name="colorOf">The colour of a letter that has the given colour of its own, or none.</param>
    public void Paint(SKCanvas canvas, TextBlock text, SKPaint paint, Func<Color?, SKColor> colorOf)
    {
        _font.Size = text.Style.Size;
        SKRect visible = canvas.LocalClipBounds;
        int first = Math.Max(0, (int)(visible.Top / text.LineHeight) - 1);
        int last = Math.Min(text.Lines.Count - 1, (int)(visible.Bottom / text.LineHeight) + 1);
        for (int line = first; line <= last; line++)
        {
            foreach (var run in text.Lines[line].Letters.GroupBy(letter => (letter.Glyph.Typeface, letter.Color)))
            {
                _font.Typeface = run.Key.Typeface;
                _builder.AddHorizontalRun([.. run.Select(letter => letter.Glyph.Id)], _font, [.. run.Select(letter => letter.X)], 0);
                using SKTextBlob? blob = _builder.Build();
                paint.Color = colorOf(run.Key.Color);
                canvas.DrawText(blob, 0, text.Baseline(line), paint);
            }
        }
    }

    public void Dispose()
    {
        _font.Dispose();
        _builder.Dispose();
    }
}
