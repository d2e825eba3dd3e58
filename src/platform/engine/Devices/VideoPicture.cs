namespace Velto.Engine;

/// <summary>One upright, unmirrored picture of a camera or a clip: RGBA bytes, top row first.</summary>
public sealed record VideoPicture(byte[] Rgba, int Width, int Height);
