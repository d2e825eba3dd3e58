namespace Velto.Engine;

/// <summary>A display's size in pixels and its refresh rate in hertz.</summary>
public readonly record struct DisplayResolution(int Width, int Height, int RefreshRate);
