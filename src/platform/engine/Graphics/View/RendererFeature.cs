namespace Velto.Engine;

/// <summary>A step of drawing that can be switched off as a whole.</summary>
public sealed class RendererFeature(string name)
{
    public string Name { get; } = name;

    public bool Active { get; set; } = true;
}
