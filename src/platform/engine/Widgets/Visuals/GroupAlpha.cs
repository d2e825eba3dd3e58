namespace Velto.Engine;

/// <summary>Fades a widget and all below it.</summary>
public sealed class GroupAlpha : Component, IFadesChildren
{
    public float Alpha { get; set; } = 1;

    float IFadesChildren.Opacity => Math.Clamp(Alpha, 0, 1);
}
