namespace Velto.Engine;

public enum AmbientMode
{
    Skybox,
    Trilight,
    Flat,
}

/// <summary>What all cameras share: picture quality, the sky and the light that comes from everywhere.</summary>
public sealed class RenderSettings
{
    public static RenderSettings Current => World.Current.Service<RenderSettings>();

    /// <summary>Samples for each pixel: 1, 2, 4 or 8. The driver may offer fewer.</summary>
    public int MsaaSamples { get; set; } = 4;

    /// <summary>
    /// A software GL draws pictures larger than this without multisampling, which more than doubles its work.
    /// The limit lies below the stream's size, where the pixels are small and the frame rate would otherwise not hold.
    /// </summary>
    public int SoftwareMsaaPixelLimit { get; set; } = 1_500_000;

    /// <summary>The scene is drawn at this multiple of the target's size, from 0.1 to 2, and stretched to fit.</summary>
    public float RenderScale { get; set => field = Math.Clamp(value, 0.1f, 2); } = 1;

    public RendererFeature Outlines { get; } = new("MToonOutlineRenderFeature");

    public RendererFeature PostProcessing { get; } = new(nameof(Prettim));

    public IReadOnlyList<RendererFeature> Features => [Outlines, PostProcessing];

    /// <summary>A material of <see cref="Shader.Skybox"/>.</summary>
    public Material? Skybox { get; set; }

    public AmbientMode AmbientMode { get; set; } = AmbientMode.Flat;

    /// <summary>Scales the light that comes from the skybox.</summary>
    public float AmbientIntensity { get; set; } = 1;

    /// <summary>The flat light. At first it is what a white light of 0.8 lacks to show a texture exactly as painted.</summary>
    public Color AmbientColor { get; set; } = new(0.447f, 0.447f, 0.447f, 1);

    public Color AmbientSkyColor { get; set; } = new(0.5f, 0.52f, 0.56f, 1);

    public Color AmbientEquatorColor { get; set; } = new(0.44f, 0.44f, 0.44f, 1);

    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.28f, 0.26f, 1);

    public RendererFeature? FindFeature(string name) => Features.FirstOrDefault(feature => feature.Name == name);
}
