namespace Velto.Engine;

/// <summary>A directional light that shines along its object's +z. The four brightest are used.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;
}
