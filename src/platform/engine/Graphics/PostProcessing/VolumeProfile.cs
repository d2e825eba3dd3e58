/*
 * Looks effects up by type, the first match winning, and copies by cloning each component, so
 * textures they refer to stay shared.
 */
namespace Velto.Engine;

/// <summary>A named set of post-processing effects.</summary>
public sealed class VolumeProfile
{
    public string Name { get; set; } = "";

    public List<VolumeComponent> Components { get; set; } = [];

    public T? Get<T>()
        where T : VolumeComponent => Components.OfType<T>().FirstOrDefault();

    public VolumeProfile Copy() => new() { Name = Name, Components = [.. Components.Select(component => component.Copy())] };
}
