namespace Velto.Base;

/// <summary>Colours from text.</summary>
public static class ColorUtils
{
    /// <summary>Reads 3, 4, 6 or 8 hex digits, with or without "#"; anything else gives transparent black.</summary>
    public static Color ConvertHexToColor(string? text) =>
        Color.TryParse(text is ['#', ..] ? text : "#" + text, out Color color) ? color : Color.Clear;
}
