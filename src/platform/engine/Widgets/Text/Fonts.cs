using SkiaSharp;

namespace Velto.Engine;

/// <summary>The system's fonts: a sans serif with Simplified Chinese forms, and whatever has the characters that it lacks.</summary>
internal static class Fonts
{
    private const string Family = "Noto Sans CJK SC";

    // Advances are measured once, at this size, and scaled.
    private const float MeasuringSize = 256;

    private static readonly Dictionary<(int Character, bool Bold), FontGlyph> Glyphs = [];
    private static readonly Dictionary<(string Family, bool Bold), SKFont> Measurers = [];

    public static FontGlyph Find(int character, bool bold)
    {
        if (!Glyphs.TryGetValue((character, bold), out FontGlyph glyph))
        {
            SKFont font = FontWith(character, bold);
            ushort id = font.GetGlyph(character);
            glyph = new FontGlyph(font.Typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
            Glyphs[(character, bold)] = glyph;
        }

        return glyph;
    }

    private static SKFont FontWith(int character, bool bold)
    {
        SKFont main = Measurer(Family, bold);
        return !main.ContainsGlyph(character) && SKFontManager.Default.MatchCharacter(null, ["zh-Hans"], character) is { } other
            ? Measurer(other.FamilyName, bold)
            : main;
    }

    private static SKFont Measurer(string family, bool bold)
    {
        if (!Measurers.TryGetValue((family, bold), out SKFont? font))
        {
            SKTypeface face = SKTypeface.FromFamilyName(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal) ?? SKTypeface.Default;
            font = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            Measurers[(family, bold)] = font;
        }

        return font;
    }
}

/// <summary>A glyph of a typeface, with its advance as a fraction of the font size.</summary>
public readonly record struct FontGlyph(SKTypeface Typeface, ushort Id, float Advance);
