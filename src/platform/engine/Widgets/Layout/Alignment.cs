namespace Velto.Engine;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The place as fractions of the rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
    }
}
