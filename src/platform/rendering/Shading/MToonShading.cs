/*
 * Translates a material's MToon properties into a shading plan: the shader file, its defines,
 * textures and values. Describe runs the common steps and then one method per feature. Rim,
 * outline and UV animation add their inputs only when the material uses them, so plain materials
 * get a simpler variant. SurfacePass later applies the plan to each draw.
 */
using static Velto.Engine.MaterialKeys;

namespace Velto.Rendering;

/// <summary>What MToon.frag needs from a material.</summary>
internal static class MToonShading
{
    public static void Describe(ShadingPlan plan)
    {
        plan.FragmentFile = "MToon.frag";
        plan.AlphaFromMode();
        plan.Cull(CullMode);
        plan.NormalMap(NormalTexture);
        plan.Emission(EmissionColor, EmissionTexture);
        Shade(plan);
        Rim(plan);
        Outline(plan);
        UvAnimation(plan);
    }

    private static void Shade(ShadingPlan plan)
    {
        Material material = plan.Material;
        // Both colours are made linear before they are multiplied: 0.5 times 0.5 becomes 0.25
        // times 0.25, or 0.0625.
        Vector3 tint = material.GetInt(ShadeFollowsColor) != 0 ? Lighting.ToLinear(material.Color) : Vector3.One;
        plan.Value("shadeColor", Lighting.ToLinear(material.GetColor(ShadeColor)) * tint);
        // When the shade texture repeats the main one, the define stands in for a second texture.
        if (!plan.Define("SHADE_IS_BASE", plan.RepeatsMainTexture(ShadeTexture)))
        {
            plan.Map("shade", ShadeTexture);
        }

        plan.Map("shadingShift", ShadingShiftTexture);
        plan.Value("shadingShift", ShadingShift);
        plan.Value("shadingShiftScale", ShadingShiftTextureScale);
        plan.Value("shadingToony", ShadingToony);
        plan.Value("giEqualization", GiEqualization);
    }

    private static void Rim(ShadingPlan plan)
    {
        // Worked out before the test below, whose short circuit would otherwise skip mapping the
        // matcap whenever the rim has a colour. A black matcap adds nothing, so its texture is not
        // mapped.
        bool matcap = !plan.IsBlack(MatcapColor) && plan.Map("matcap", MatcapTexture);
        if (plan.Define("RIM", !plan.IsBlack(RimColor)) || matcap)
        {
            plan.Map("rim", RimTexture);
            plan.Tint("matcapColor", MatcapColor);
            plan.Tint("rimColor", RimColor);
            plan.Value("rimPower", RimFresnelPower);
            plan.Value("rimLift", RimLift);
            plan.Value("rimLightingMix", RimLightingMix);
        }
    }

    private static void Outline(ShadingPlan plan)
    {
        int mode = plan.Material.GetInt(OutlineWidthMode);
        // Mode 0 means no outline, 2 gives a width measured on screen, and other values one that
        // is not.
        if (mode != 0)
        {
            plan.Outline(plan.Material.GetFloat(OutlineWidth), OutlineColor, onScreen: mode == 2);
            plan.Map("outlineWidth", OutlineWidthTexture);
            plan.Define("OUTLINE_UNLIT", plan.Material.GetFloat(OutlineLightingMix) == 0);
            plan.Value("outlineLightingMix", OutlineLightingMix);
        }
    }

    private static void UvAnimation(ShadingPlan plan)
    {
        Material material = plan.Material;
        var speed = new Vector3(material.GetFloat(UvScrollX), material.GetFloat(UvScrollY), material.GetFloat(UvRotation));
        // One component other than zero is enough, so rotation alone also turns the animation on.
        if (plan.Define("UV_ANIMATION", speed != Vector3.Zero))
        {
            plan.Value("uvSpeed", speed);
            plan.Map("uvMask", UvAnimationMask);
        }
    }
}
