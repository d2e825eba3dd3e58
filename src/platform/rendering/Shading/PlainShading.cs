/*
 * Fills a shading plan for the lit standard shader and for simpler ones, which share the alpha,
 * culling and vertex colour settings.
 */
using static Velto.Engine.MaterialKeys;

namespace Velto.Rendering;

/// <summary>What Standard.frag and Unlit.frag need from a material.</summary>
internal static class PlainShading
{
    public static void Describe(ShadingPlan plan)
    {
        plan.UsesVertexColors = true;
        plan.AlphaFromMode();
        plan.Cull(CullMode);
        // Other shaders stop here and keep the fragment file that the plan came with.
        if (plan.Material.Shader != Shader.Standard)
        {
            return;
        }

        plan.FragmentFile = "Standard.frag";
        plan.NormalMap(NormalTexture);
        plan.Emission(EmissionColor, EmissionTexture);
        plan.Map("metallicRoughness", MetallicRoughnessTexture);
        plan.Map("occlusion", OcclusionTexture);
        plan.Value("metallic", Metallic);
        plan.Value("roughness", Roughness);
        plan.Value("occlusionStrength", OcclusionStrength);
    }
}
