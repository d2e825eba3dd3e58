namespace Velto.Engine;

/// <summary>One character of a set text. The index is its place in the source text; it has a colour only if a tag gave it one.</summary>
public readonly record struct Letter(int Character, int Index, FontGlyph Glyph, float Advance, Color? Color, TextLink? Link)
{
    /// <summary>The distance of its left edge from that of the text block.</summary>
    public float X { get; init; }
}
