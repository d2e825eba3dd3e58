/*
 * Fills a ShadingPlan from the properties of a toon material. Describe is called while the plan is
 * being constructed, and sets the shader file, culling, normal map, emission, outline and matcap
 * before it leaves transparency, shade bands and rim light to the three private methods. Nothing
 * is kept here: the results live in the plan as defines, uniforms and drawing state.
 */
namespace Velto.Rendering;

/// <summary>What Toon.frag needs from a material.</summary>
internal static class ToonShading
{
    private const float MetresPerOutlineUnit = 0.001f;

    public static void Describe(ShadingPlan plan)
    {
        Material material = plan.Material;
        plan.FragmentFile = "Toon.frag";
        plan.Cull("_CullMode");
        plan.NormalMap("_NormalMap");
        plan.Emission("_Emissive_Color", "_Emissive_Tex");
        // The keyword gives width 0, which makes the plan report no outline. Otherwise a width of
        // 2 becomes 0.002 metres.
        float outlineWidth = material.HasKeyword("_DISABLE_OUTLINE") ? 0 : material.GetFloat("_Outline_Width");
        plan.Outline(outlineWidth * MetresPerOutlineUnit, "_Outline_Color");
        plan.Value("outlineBlendsBase", "_Is_BlendBaseColor");
        if (material.GetInt("_MatCap") != 0)
        {
            plan.Map("matcap", "_MatCap_Sampler");
        }

        Clipping(plan);
        Bands(plan);
        Rim(plan);
    }

    private static void Clipping(ShadingPlan plan)
    {
        Material material = plan.Material;
        bool blended = material.GetInt("_TransparentEnabled") != 0;
        // Transparency takes precedence over clipping: a blended material passes no cutoff and
        // writes no depth, whatever its clipping mode.
        float? cutoff = material.GetInt("_ClippingMode") != 0 && !blended ? material.GetFloat("_Clipping_Level") : null;
        plan.Alpha(blended ? Blending.Alpha : Blending.None, writesDepth: !blended, cutoff);
        plan.Value("opacityShift", blended ? material.GetFloat("_Tweak_transparency") : 0);
    }

    private static void Bands(ShadingPlan plan)
    {
        // A shade map equal to the main texture, with the same UV transform, is not bound again,
        // so HAS_shade stays undefined and no texture unit is spent.
        if (!plan.RepeatsMainTexture("_1st_ShadeMap"))
        {
            plan.Map("shade", "_1st_ShadeMap");
        }

        Material material = plan.Material;
        // White leaves the shade colours as they are when they should not follow the material's
        // colour.
        Color tint = material.GetInt(MaterialKeys.BandsFollowColor) != 0 ? material.Color : Color.White;
        plan.Tint("firstShadeColor", material.GetColor("_1st_ShadeColor") * tint);
        plan.Tint("secondShadeColor", material.GetColor("_2nd_ShadeColor") * tint);
        plan.Value("firstStep", "_BaseColor_Step");
        plan.Value("firstFeather", "_BaseShade_Feather");
        plan.Value("secondStep", "_ShadeColor_Step");
        plan.Value("secondFeather", "_1st2nd_Shades_Feather");
    }

    private static void Rim(ShadingPlan plan)
    {
        // Rim light that is switched on but black would add nothing, so it counts as off and the
        // mask takes no texture unit.
        if (plan.Define("RIM", plan.Material.GetInt("_RimLight") != 0 && !plan.IsBlack("_RimLightColor")))
        {
            plan.Map("rim", "_Set_RimLightMask");
            plan.Tint("rimColor", "_RimLightColor");

            // The material's power runs from 0, a thin rim (exponent 8), to 1, a wide one (exponent 1).
            plan.Value("rimPower", float.Exp2(3 * (1 - plan.Material.GetFloat("_RimLight_Power"))));
            plan.Value("rimInsideMask", "_RimLight_InsideMask");
            plan.Value("rimLightSideOnly", "_LightDirection_MaskOn");
        }
    }
}
