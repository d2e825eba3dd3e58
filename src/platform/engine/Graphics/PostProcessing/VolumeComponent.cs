namespace Velto.Engine;

/// <summary>One setting of an effect. Its value counts only while it is overridden.</summary>
public readonly record struct VolumeParameter<T>(T Value, bool Overridden = true)
{
    public T Or(T fallback) => Overridden ? Value : fallback;
}

/// <summary>A group of effect settings. They are public fields, because settings code finds and stores them by name.</summary>
public abstract class VolumeComponent
{
    public string Name => GetType().Name;

    public bool Active { get; set; } = true;

    public VolumeComponent Copy() => (VolumeComponent)MemberwiseClone();
}
