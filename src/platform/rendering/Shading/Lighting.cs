/*
 * Gathers the world's lights and ambient colours once, in the constructor, for one drawing of a
 * scene. Defines selects the shader variant and SetUniforms supplies the matching values, so both
 * must come from the same instance. Ambient light is either one flat colour or three colours for
 * up, sideways and down, which can be estimated from the skybox.
 */
namespace Velto.Rendering;

/// <summary>The scene's light as the surface shaders take it: linear, the brightest light first.</summary>
internal sealed class Lighting
{
    private const int MaxLights = 4;

    private readonly Vector3[] _directions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly Vector3 _sky, _equator, _ground;

    public Lighting(RenderSettings settings)
    {
        int count = 0;
        IEnumerable<Light> shining = World.Current.Components<Light>().Where(light => light.IsRunning && light.Intensity > 0);
        // Ranks by linear colour times intensity: grey 0.5 at intensity 2 gives 0.5 per channel
        // and comes after white at intensity 1. Lights past the fourth are dropped.
        foreach (Light light in shining.OrderByDescending(light => ColorOf(light).LengthSquared()).Take(MaxLights))
        {
            // Lights shine along their own Z axis, and the negation points back towards them.
            _directions[count] = -Vector3.Transform(Vector3.UnitZ, light.Transform.Rotation);
            _colors[count++] = ColorOf(light);
        }

        (_sky, _equator, _ground) = Ambient(settings);
        // Three equal colours need no blending by direction, so the gradient is left out.
        Defines = $"LIGHTS={count} " + (_sky == _equator && _equator == _ground ? "" : "AMBIENT_GRADIENT ");
    }

    public string Defines { get; }

    /// <summary>The same curve as in Color.glsl.</summary>
    public static Vector3 ToLinear(Color color) => new(color.R * color.R, color.G * color.G, color.B * color.B);

    public void SetUniforms(GlProgram program)
    {
        program.Set("towardsLight", _directions);
        program.Set("lightColor", _colors);
        program.Set("ambientSky", _sky);
        program.Set("ambientEquator", _equator);
        program.Set("ambientGround", _ground);
    }

    private static Vector3 ColorOf(Light light) => ToLinear(light.Color) * light.Intensity;

    private static (Vector3 Sky, Vector3 Equator, Vector3 Ground) Ambient(RenderSettings settings)
    {
        if (settings.AmbientMode == AmbientMode.Trilight)
        {
            return (ToLinear(settings.AmbientSkyColor), ToLinear(settings.AmbientEquatorColor), ToLinear(settings.AmbientGroundColor));
        }

        bool fromSky = settings.AmbientMode == AmbientMode.Skybox;
        float scale = fromSky ? settings.AmbientIntensity : 1;
        // Skybox mode without a skybox falls back to the flat colour, still scaled by the
        // intensity.
        if (!fromSky || settings.Skybox is not { } skybox)
        {
            Vector3 flat = ToLinear(settings.AmbientColor) * scale;
            return (flat, flat, flat);
        }

        // Each row of weights below adds up to 1, so brightness is kept: zones of 1, 0.5 and 0
        // give 0.85, 0.5 and 0.15.
        Vector3 above = SkyLight(skybox, MaterialKeys.SkyColor, 0.75f) * scale;
        Vector3 around = SkyLight(skybox, MaterialKeys.HorizonColor, 0.52f) * scale;
        Vector3 below = SkyLight(skybox, MaterialKeys.GroundColor, 0.25f) * scale;

        // A surface sees half of the whole sphere, so each direction also gets light from the neighbouring zones.
        return (0.7f * above + 0.3f * around, 0.3f * (above + below) + 0.4f * around, 0.7f * below + 0.3f * around);
    }

    private static Vector3 SkyLight(Material skybox, string colorKey, float latitude)
    {
        const int Probes = 16;
        Vector3 light = ToLinear(skybox.GetColor(colorKey));
        if (skybox.MainTexture is not Texture2D { IsAlive: true } panorama)
        {
            return light;
        }

        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < Probes; i++)
        {
            // Probes sit in the middle of 16 equal steps around the panorama, from 0.03125 to
            // 0.96875, and are made linear before averaging, since light adds up linearly.
            sum += ToLinear(panorama.Sample((i + 0.5f) / Probes, latitude));
        }

        return light * sum / Probes;
    }
}
