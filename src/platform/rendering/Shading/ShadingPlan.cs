/*
 * Turns a material into what a GL draw needs: defines that pick the shader variant, uniform
 * setters, and blending, depth, culling and outline state. For hands out the cached plan, or
 * builds a new one once the material's version has changed. The constructor records the base
 * colour, opacity and main texture, then passes itself to one Describe method, which calls back
 * into methods such as Map, Cull and Alpha. Those append to Defines and _uniforms, and SetUniforms
 * later replays the setters on a program.
 */
using System.Runtime.CompilerServices;
using static Velto.Engine.MaterialKeys;

namespace Velto.Rendering;

/// <summary>A material translated for GL: the smallest shader variant that shows it, its uniforms and its drawing state.</summary>
internal sealed class ShadingPlan
{
    private const int CullNothing = 0, CullFront = 1;

    // Blended texels this faint change no pixel, and must not write depth.
    private const float Invisible = 0.004f;

    /// <summary>
    /// Keys are held weakly, so a plan goes when its material does, even though the plan itself
    /// refers to the material.
    /// </summary>
    private static readonly ConditionalWeakTable<Material, ShadingPlan> Plans = [];

    private readonly int _version;
    private readonly List<Action<GlProgram, GpuResources>> _uniforms = [];
    /// <summary>
    /// The next free texture unit. It advances only for slots that hold a texture, so units run
    /// from 0 without gaps.
    /// </summary>
    private int _units;
    private float _outlineWidth;
    private bool _outlineOnScreen;

    private ShadingPlan(Material material)
    {
        // Set before the calls below, because helpers such as Map and Value read the material
        // through this property.
        Material = material;
        _version = material.Version;
        Queue = material.RenderQueue;
        Tint("baseColor", material.Color);
        // The tint reaches the shader as three linear components, so alpha needs a uniform of its
        // own.
        Value("opacity", material.Color.A);
        Map("base", MainTexture);
        if (material.Shader == Shader.MToon)
        {
            MToonShading.Describe(this);
        }
        else if (material.Shader == Shader.Toon)
        {
            ToonShading.Describe(this);
        }
        else
        {
            PlainShading.Describe(this);
        }
    }

    public Material Material { get; }

    public int Queue { get; }

    public string FragmentFile { get; set; } = "Unlit.frag";

    public string Defines { get; private set; } = "";

    public bool UsesVertexColors { get; set; }

    public bool HasOutline { get; private set; }

    public Blending Blending { get; private set; } = Blending.None;

    public bool WritesDepth { get; private set; } = true;

    public bool DrawsFront { get; private set; } = true;

    public bool DrawsBack { get; private set; }

    public static ShadingPlan For(Material material)
    {
        if (!Plans.TryGetValue(material, out ShadingPlan? plan) || plan._version != material.Version)
        {
            plan = new ShadingPlan(material);
            Plans.AddOrUpdate(material, plan);
        }

        return plan;
    }

    public void SetUniforms(GlProgram program, GpuResources gpu)
    {
        foreach (Action<GlProgram, GpuResources> set in _uniforms)
        {
            set(program, gpu);
        }
    }

    /// <summary>
    /// Returns the condition, so that a caller can declare a define and branch on it in one step.
    /// The trailing space separates the names.
    /// </summary>
    public bool Define(string name, bool condition = true)
    {
        Defines += condition ? name + " " : "";
        return condition;
    }

    /// <summary>
    /// The value is read now and captured. A later change to the material shows only once its
    /// version differs and For builds a new plan.
    /// </summary>
    public void Value(string uniform, float value) => _uniforms.Add((program, _) => program.Set(uniform, value));

    public void Value(string uniform, Vector3 value) => _uniforms.Add((program, _) => program.Set(uniform, value));

    public void Value(string uniform, string key) => Value(uniform, Material.GetFloat(key));

    public void Tint(string uniform, Color color) => Value(uniform, Lighting.ToLinear(color));

    public void Tint(string uniform, string key) => Tint(uniform, Material.GetColor(key));

    public bool IsBlack(string key) => Lighting.ToLinear(Material.GetColor(key)) == Vector3.Zero;

    /// <summary>Binds the texture in that slot, if there is one, as nameMap with nameUv, and defines HAS_name.</summary>
    public bool Map(string name, string key)
    {
        if (Material.GetTexture(key) is not { } texture)
        {
            return false;
        }

        (string sampler, string uv, int unit, Matrix3x2 transform) = (name + "Map", name + "Uv", _units++, Material.GetUvTransform(key));
        // The texture object is captured, but its GL name is asked for at each replay.
        _uniforms.Add((program, gpu) =>
        {
            program.SetTexture(sampler, unit, gpu.NameOf(texture));
            program.Set(uv, transform);
        });
        return Define("HAS_" + name);
    }

    /// <summary>Whether the slot would read just what the main texture's does, so that one read serves both.</summary>
    public bool RepeatsMainTexture(string key) =>
        Material.GetTexture(key) == Material.MainTexture && Material.GetUvTransform(key) == Material.GetUvTransform(MainTexture);

    public void NormalMap(string key)
    {
        Map("normal", key);
        Value("normalScale", NormalScale);
    }

    public void Emission(string colorKey, string textureKey)
    {
        // A black emission colour adds nothing, so the define, the uniform and the texture unit
        // are all saved.
        if (Define("EMISSION", !IsBlack(colorKey)))
        {
            Tint("emissionColor", colorKey);
            Map("emission", textureKey);
        }
    }

    /// <summary>Metres that the outline can stand out at that distance from the camera, with room for a wide lens.</summary>
    public float OutlineReach(float distance) => _outlineWidth * (_outlineOnScreen ? 4 * distance : 1);

    public void Outline(float width, string colorKey, bool onScreen = false)
    {
        (_outlineWidth, _outlineOnScreen) = (width, Define("OUTLINE_SCREEN", onScreen));
        // A zero width or a disabled pass means no outline, yet the uniforms below are recorded
        // regardless.
        HasOutline = width > 0 && Material.IsPassEnabled(OutlinePass);
        Value("outlineWidth", width);
        Tint("outlineColor", colorKey);
    }

    public void Cull(string key)
    {
        int mode = Material.GetInt(key);
        DrawsFront = mode != CullFront;
        // Mode 0 draws both sides, 1 only the back, and other values only the front.
        DrawsBack = Define("BACK_FACES", mode is CullNothing or CullFront);
    }

    /// <summary>From the alpha mode, or from the keywords and blend factors where the material has them.</summary>
    public void AlphaFromMode()
    {
        int mode = Material.GetInt(AlphaMode);
        bool premultiplied = Define("PREMULTIPLY", Material.HasKeyword(AlphaPremultiply));
        bool blended = mode >= 2 || premultiplied || Material.HasKeyword(AlphaBlend);
        Blending blending = premultiplied ? Blending.Premultiplied : blended ? Blending.Alpha : Blending.None;
        if (Material.Has(SourceBlend))
        {
            // Explicit factors replace the blending only. The depth default below still follows
            // the mode and keywords.
            blending = new Blending((BlendFactor)Material.GetInt(SourceBlend), (BlendFactor)Material.GetInt(DestinationBlend));
        }

        // An explicit depth setting wins. Without one, mode 2 writes no depth unless
        // TransparentWithZWrite is nonzero.
        bool writesDepth = Material.Has(DepthWrite)
            ? Material.GetInt(DepthWrite) != 0
            : !blended || Material.GetInt(TransparentWithZWrite) != 0;
        Alpha(blending, writesDepth, mode == 1 || Material.HasKeyword(AlphaTest) ? Material.GetFloat(Cutoff) : null);
    }

    public void Alpha(Blending blending, bool writesDepth, float? cutoff)
    {
        (Blending, WritesDepth) = (blending, writesDepth);
        bool blended = Define("ALPHA_BLEND", blending != Blending.None);
        // A blended material that writes depth is tested even without a cutoff, so that its
        // faintest texels are dropped: a null cutoff becomes 0.004, while 0.5 stays 0.5.
        Define("ALPHA_TEST", cutoff is not null || (blended && writesDepth));
        Value("cutoff", Math.Max(cutoff ?? 0, Invisible));
    }
}
