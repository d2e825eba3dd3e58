namespace Velto.Engine;

/// <summary>A look in its place. The placement leads from the look's space to the list's, in which the clip is given.</summary>
public readonly record struct PaintItem(Visual Source, Look Look, Matrix3x2 Placement, Rect Clip, float Opacity)
{
    /// <summary>Everything that painting the item can touch.</summary>
    public Rect Bounds => Look.Reach.Transformed(Placement).Within(Clip);
}
