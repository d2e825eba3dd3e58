namespace Velto.Engine;

/// <summary>Cuts the widgets below this one off at its rectangle, for drawing and for touches.</summary>
public sealed class ClipArea : Component;
