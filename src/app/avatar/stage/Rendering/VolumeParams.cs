using System.Reflection;

namespace Velto.Drive;

/// <summary>A dump of post-processing settings, to be read by people. Types are only named in it; nothing is ever made from them.</summary>
public sealed class VolumeParams
{
    public List<VolumeProfileParam> Profiles = [];

    public static VolumeParams Of(VolumeProfile profile) =>
        new() { Profiles = [new VolumeProfileParam { Name = profile.Name, Components = [.. profile.Components.Select(Describe)] }] };

    private static VolumeComponentParam Describe(VolumeComponent component) => new()
    {
        Name = component.Name,
        Effects = [.. component.GetType().GetFields().Select(field => Describe(field, field.GetValue(component)))],
    };

    // A texture is stored by its name, not with all its pixels.
    private static VolumeEffectParam Describe(FieldInfo field, object? value) => new()
    {
        Name = field.Name,
        Type = field.FieldType.ToString(),
        Value = value is VolumeParameter<Texture2D?> texture
            ? new VolumeParameter<string?>(texture.Value?.Name, texture.Overridden) : value,
    };
}

/// <summary>One profile in the dump.</summary>
public sealed class VolumeProfileParam
{
    public int Id;
    public string? Name;
    public bool Enabled;
    public List<VolumeComponentParam> Components = [];
}

/// <summary>One group of effects in the dump.</summary>
public sealed class VolumeComponentParam
{
    public int Id;
    public string? Name;
    public string? Type;
    public bool Enabled;
    public List<VolumeEffectParam> Effects = [];
}

/// <summary>One setting in the dump.</summary>
public sealed class VolumeEffectParam
{
    public int Id;
    public string? Name;
    public string? Type;
    public object? Value;
}
