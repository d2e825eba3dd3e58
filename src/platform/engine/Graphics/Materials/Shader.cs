namespace Velto.Engine;

/// <summary>A way of drawing, known by name, with the values that a new material of it starts from.</summary>
public sealed class Shader
{
    private static readonly (string, object)[] Surface =
    [
        (MaterialKeys.Color, Color.White), (MaterialKeys.AlphaMode, 0f), (MaterialKeys.Cutoff, 0.5f), (MaterialKeys.CullMode, 2f),
    ];

    private static readonly (string, object)[] LitSurface =
    [
        .. Surface, (MaterialKeys.NormalScale, 1f), (MaterialKeys.EmissionColor, Color.Black),
    ];

    private Shader(string name, params (string Key, object Value)[] defaults)
    {
        Name = name;
        Defaults = defaults.ToDictionary(entry => entry.Key, entry => entry.Value);
    }

    public static Shader MToon { get; } = new(
        "VRM10/Rendax Pipeline/MToon10",
        [
            .. LitSurface, (MaterialKeys.ShadeColor, Color.White), (MaterialKeys.ShadingToony, 0.9f), (MaterialKeys.GiEqualization, 0.9f),
            (MaterialKeys.ShadingShiftTextureScale, 1f), (MaterialKeys.MatcapColor, Color.White), (MaterialKeys.RimColor, Color.Black),
            (MaterialKeys.RimFresnelPower, 5f), (MaterialKeys.RimLightingMix, 1f), (MaterialKeys.OutlineColor, Color.Black),
            (MaterialKeys.OutlineLightingMix, 1f),
        ]);

    /// <summary>Three flat bands of light and shade.</summary>
    public static Shader Toon { get; } = new(
        "Toon",
        (MaterialKeys.Color, Color.White), ("_CullMode", 2f), ("_1st_ShadeColor", Color.White), ("_2nd_ShadeColor", Color.White),
        ("_BaseColor_Step", 0.5f), ("_BaseShade_Feather", 0.0001f), ("_1st2nd_Shades_Feather", 0.0001f), (MaterialKeys.NormalScale, 1f),
        ("_RimLightColor", Color.White), ("_Emissive_Color", Color.Black), ("_Outline_Color", Color.Black), ("_Is_LightColor_Base", 1f));

    public static Shader Unlit { get; } = new("Unlit", Surface);

    /// <summary>Metal and roughness.</summary>
    public static Shader Standard { get; } = new(
        "Standard", [.. LitSurface, (MaterialKeys.Roughness, 0.6f), (MaterialKeys.OcclusionStrength, 1f)]);

    public static Shader Skybox { get; } = new(
        "Skybox", (MaterialKeys.SkyColor, Color.White), (MaterialKeys.HorizonColor, Color.White), (MaterialKeys.GroundColor, Color.White));

    /// <summary>For widgets: video in three planes, Y in the main texture and the others in "_UTex" and "_VTex".</summary>
    public static Shader PlanarVideo { get; } = new("UI/RendererShader601", (MaterialKeys.Color, Color.White));

    /// <summary>For widgets: video in two planes, Y in the main texture and both others in "_UVTex".</summary>
    public static Shader BiplanarVideo { get; } = new("UI/RendererShader602", (MaterialKeys.Color, Color.White));

    public string Name { get; }

    internal IReadOnlyDictionary<string, object> Defaults { get; }

    public static Shader? Find(string name) =>
        Array.Find([MToon, Toon, Unlit, Standard, Skybox, PlanarVideo, BiplanarVideo], shader => shader.Name == name);

    /// <summary>A shader known by name alone, whose materials hold values to be converted. Until then they are drawn unlit.</summary>
    public static Shader Foreign(string name) => new(name, Surface);

    public override string ToString() => Name;
}
