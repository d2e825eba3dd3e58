/*
 * Builds a new toon material from an MToon one and writes nothing to the source, which
 * VeltoMaterialConverter may hand back later. ApplyShader picks the route by shader name; both
 * routes work out a blend class, let Convert fill in what the two versions share, and end with
 * SetOutline. Corrections for the newer version must follow Convert, because they overwrite values
 * it has just written. Within Convert, SetClipping comes first, since the matcap and stencil
 * settings are read back from the new material.
 */
namespace Velto.Drive;

/// <summary>Makes materials of the banded toon shader from MToon materials of either version.</summary>
public sealed class KTSMaterialImporter : IVeltoMaterialImporter
{
    public const string KTS_SHADER_NAME = "Toon";

    private const string OldMToonName = "VRM/MToon";
    private const float ShadeFactor = 0.75f;

    /// <summary>
    /// Written on both routes, but only a starting point for the newer version:
    /// ConvertMToonRendax2Toon sets _ShadeColor_Step and _EMISSIVE again.
    /// </summary>
    private static readonly (string Key, float Value)[] FixedValues =
    [
        ("_Is_LightColor_Base", 1), ("_Use_1stAs2nd", 1),
        ("_Is_NormalMapToBase", 1), ("_Is_NormalMapToHighColor", 1), ("_Is_NormalMapToRimLight", 1),
        ("_BaseColor_Step", 0.5f), ("_BaseShade_Feather", 0.0001f), ("_ShadeColor_Step", 0), ("_1st2nd_Shades_Feather", 0.0001f),
        ("_Is_LightColor_HighColor", 1), ("_HighColor_Power", 0),
        ("_RimLight", 1), ("_Is_LightColor_RimLight", 1), ("_RimLight_Power", 0.371f), ("_RimLight_InsideMask", 0.248f),
        ("_LightDirection_MaskOn", 1), ("_MatCap", 1), ("_EMISSIVE", 0),
    ];

    /// <summary>
    /// Each row gives the toon property, then its source in the older and in the newer version.
    /// </summary>
    private static readonly (string Toon, string Old, string New)[] Textures =
    [
        ("_MainTex", "_MainTex", "_MainTex"),
        ("_BaseMap", "_MainTex", "_MainTex"),
        ("_1st_ShadeMap", "_ShadeTexture", "_ShadeTex"),
        ("_NormalMap", "_BumpMap", "_BumpMap"),
        ("_Set_RimLightMask", "_RimTexture", "_RimTex"),
        ("_MatCap_Sampler", "_SphereAdd", "_MatcapTex"),
        ("_Emissive_Tex", "_EmissionMap", "_EmissionMap"),
    ];

    private static readonly (string Toon, string Source)[] Colors =
    [
        ("_BaseColor", "_Color"), ("_Color", "_Color"), ("_1st_ShadeColor", "_ShadeColor"),
        ("_RimLightColor", "_RimColor"), ("_Emissive_Color", "_EmissionColor"),
    ];

    /// <summary>By stencil mode: off, drawn outside the mark, drawing the mark.</summary>
    private static readonly (StencilCompFunction Compare, StencilOperation Operation)[] Stencils =
    [
        (StencilCompFunction.Disabled, StencilOperation.Keep),
        (StencilCompFunction.NotEqual, StencilOperation.Keep),
        (StencilCompFunction.Always, StencilOperation.Replace),
    ];

    /// <summary>
    /// Members are cast to int and written to the material, so their order is their value: NotEqual
    /// must stay 6 and Always 8.
    /// </summary>
    public enum StencilCompFunction
    {
        Disabled,
        Never,
        Less,
        Equal,
        LessEqual,
        Greater,
        NotEqual,
        GreaterEqual,
        Always,
    }

    public enum StencilOperation
    {
        Keep,
        Zero,
        Replace,
        IncrSat,
        DecrSat,
        Invert,
        IncrWrap,
        DecrWrap,
    }

    public Shader GetShader() => Shader.Toon;

    /// <summary>
    /// Any other shader gets its own instance back, which LoadOtherShader takes as not converted.
    /// </summary>
    public Material ApplyShader(Material old) => old.Shader.Name switch
    {
        OldMToonName => ConvertMToon2Toon(old),
        VeltoMaterialConverter.MTOONRENDAX_SHADER_NAME => ConvertMToonRendax2Toon(old),
        _ => old,
    };

    private Material ConvertMToon2Toon(Material source)
    {
        // The older version is classed by its queue. A queue that OfQueue does not know gives
        // null, and Convert then leaves out the clipping setup.
        Material toon = Convert(source, BlendClasses.OfQueue(source.RenderQueue), isOld: true);
        SetOutline(
            toon, source.GetInt("_OutlineWidthMode"), mode => mode - 1, source.GetFloat("_OutlineWidth"), source.GetColor("_OutlineColor"));
        return toon;
    }

    private Material ConvertMToonRendax2Toon(Material source)
    {
        Material toon = Convert(source, BlendClasses.OfAlphaMode(source.GetInt("_AlphaMode")), isOld: false);

        // Bands of one colour would not show, nor would a black rim or a white outline on pale skin.
        Color shade = source.GetColor("_ShadeColor"), outline = source.GetColor("_OutlineColor");
        // With shade and base both at 0.8, the first band becomes 0.6 and the second 0.45; a shade
        // that already differs is kept, and only the second band is darkened.
        shade = AreSame(shade, source.Color) ? Darker(shade) : shade;
        toon.SetColor("_1st_ShadeColor", shade);
        toon.SetColor("_2nd_ShadeColor", Darker(shade));
        toon.SetFloat("_ShadeColor_Step", 0.25f);
        if (AreSame(source.GetColor("_RimColor"), Color.Black))
        {
            toon.SetColor("_RimLightColor", Color.White);
        }

        toon.SetFloat("_EMISSIVE", AreSame(source.GetColor("_EmissionColor"), Color.Black) ? 0 : 1);
        outline = AreSame(outline, Color.White) ? Color.Black : outline;
        // Width modes map the other way round here: 1 gives style 1 and 2 gives style 0, where the
        // older version gives 0 and 1. A width of 0.002 goes in as 2.
        SetOutline(toon, source.GetInt("_OutlineWidthMode"), mode => 2 - mode, source.GetFloat("_OutlineWidth") * 1000, outline);
        return toon;
    }

    private Material Convert(Material source, BlendClass? blend, bool isOld)
    {
        var toon = new Material(GetShader()) { Name = source.Name, RenderQueue = source.RenderQueue };
        if (blend is not null)
        {
            SetClipping(toon, blend.Value, source);
        }

        Array.ForEach(FixedValues, each => toon.SetFloat(each.Key, each.Value));
        Array.ForEach(Colors, each => toon.SetColor(each.Toon, source.GetColor(each.Source)));
        foreach ((string key, string oldKey, string newKey) in Textures)
        {
            toon.SetTexture(key, source.GetTexture(isOld ? oldKey : newKey));
            toon.SetUvTransform(key, source.GetUvTransform(isOld ? oldKey : newKey));
        }

        toon.SetFloat("_CullMode", source.GetFloat(isOld ? "_CullMode" : "_M_CullMode"));
        toon.SetFloat("_BumpScale", source.GetFloat("_BumpScale"));
        toon.SetColor("_HighColor", Color.Black);
        // SetClipping wrote 2 for cutout and transparent materials, so the matcap is off for them.
        toon.SetKeyword("MatCap", toon.GetInt("_ClippingMode") == 0);
        (StencilCompFunction compare, StencilOperation operation) = Stencils[toon.GetInt("_StencilMode")];
        toon.SetInt("_StencilComp", (int)compare);
        toon.SetInt("_StencilOpPass", (int)operation);
        toon.SetInt("_StencilOpFail", (int)operation);
        return toon;
    }

    // Keywords that a new material does not have are off already.
    private static void SetClipping(Material toon, BlendClass blend, Material source)
    {
        bool clips = blend != BlendClass.Opaque;
        toon.SetKeyword(clips ? "_IS_CLIPPING_TRANSMODE" : "_IS_CLIPPING_OFF", true);
        toon.SetKeyword(clips ? "_IS_OUTLINE_CLIPPING_YES" : "_IS_OUTLINE_CLIPPING_NO", true);
        toon.SetTag("RenderType", blend.ToString());
        toon.SetTag("IgnoreProjection", clips.ToString());
        toon.SetFloat("_ClippingMode", clips ? 2 : 0);
        toon.SetFloat("_TransparentEnabled", blend == BlendClass.Transparent ? 1 : 0);
        if (clips)
        {
            toon.SetFloat("_IsBaseMapAlphaAsClippingMask", 1);
            toon.SetFloat("_Clipping_Level", source.GetFloat("_Cutoff"));
        }

        // Only a tint alpha of exactly 0 counts; 0.01 leaves the stencil alone. Convert later
        // looks up mode 1 in Stencils, which gives 6 for the comparison and 0 for both operations.
        if (blend == BlendClass.Transparent && source.Color.A == 0)
        {
            toon.SetFloat("_Tweak_transparency", -1);
            toon.SetInt("_StencilMode", 1);
            toon.SetInt("_StencilNo", 0);
        }
    }

    /// <param name="styleOf">From the source's width mode to 0 for an outline along the normals, 1 for one from the position.</param>
    private static void SetOutline(Material toon, int widthMode, Func<int, int> styleOf, float width, Color color)
    {
        // Mode 0 means no outline: the pass goes off, the disabling keyword goes on, and styleOf
        // is not called, so it need not handle 0.
        toon.SetPassEnabled(MaterialKeys.OutlinePass, widthMode != 0);
        toon.SetKeyword("_DISABLE_OUTLINE", widthMode == 0);
        if (widthMode != 0)
        {
            toon.SetInt("_OUTLINE", styleOf(widthMode));
            toon.SetKeyword(styleOf(widthMode) == 0 ? "_OUTLINE_NML" : "_OUTLINE_POS", true);
            toon.SetFloat("_Outline_Width", width);
            toon.SetColor("_Outline_Color", color);
            toon.SetFloat("_Is_BlendBaseColor", 1);
        }
    }

    /// <summary>
    /// Alpha counts too, so a black with another alpha is not Color.Black. The limit is on the
    /// squared distance: the colours must lie within 0.00001 of each other.
    /// </summary>
    private static bool AreSame(Color a, Color b) => Vector4.DistanceSquared(a.ToVector(), b.ToVector()) < 1e-10f;

    private static Color Darker(Color color) => (color * ShadeFactor) with { A = color.A };
}
