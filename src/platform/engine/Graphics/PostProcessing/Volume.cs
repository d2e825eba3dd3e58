namespace Velto.Engine;

/// <summary>While enabled, applies its profile's effects to the picture of every camera.</summary>
public sealed class Volume : Component
{
    public VolumeProfile Profile { get; set; } = new();
}
