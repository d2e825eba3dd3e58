namespace Velto.Vision;

/// <summary>A side of the body; its value is what to add to a left landmark's number. Left is the picture's right.</summary>
internal enum Side
{
    Left = 0,
    Right = 1,
}
