namespace Velto.Engine;

/// <summary>How a text is set. The line height is a multiple of the size; the alignment runs from 0 (left) to 1 (right).</summary>
public readonly record struct TextStyle(float Size, bool Bold, float LineHeight, float Align, bool Rich);
