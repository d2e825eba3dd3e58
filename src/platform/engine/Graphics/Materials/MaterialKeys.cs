namespace Velto.Engine;

/// <summary>The names of the values that the MToon, unlit, standard and skybox shaders read. All colours are sRGB.</summary>
public static class MaterialKeys
{
    /// <summary>"_BaseColor" is another name for it.</summary>
    public const string Color = "_Color";

    /// <summary>"_BaseMap" is another name for it.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>0 opaque, 1 cut out below <see cref="Cutoff"/>, 2 blended.</summary>
    public const string AlphaMode = "_AlphaMode";
    public const string Cutoff = "_Cutoff";

    /// <summary>1 lets a blended material hide what is drawn behind it later.</summary>
    public const string TransparentWithZWrite = "_TransparentWithZWrite";

    /// <summary>0 draws both sides, 1 only the back, 2 only the front.</summary>
    public const string CullMode = "_M_CullMode";

    /// <summary>Two <see cref="BlendFactor"/> values and a 0 or 1 that, when set, overrule the alpha mode's.</summary>
    public const string SourceBlend = "_SrcBlend", DestinationBlend = "_DstBlend", DepthWrite = "_ZWrite";

    /// <summary>Keywords that, when on, overrule the alpha mode.</summary>
    public const string AlphaTest = "_ALPHATEST_ON", AlphaBlend = "_ALPHABLEND_ON", AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    public const string NormalTexture = "_BumpMap", NormalScale = "_BumpScale";
    public const string EmissionColor = "_EmissionColor", EmissionTexture = "_EmissionMap";

    /// <summary>The texture has roughness in green and metalness in blue; the occlusion texture is read from red.</summary>
    public const string Metallic = "_Metallic", Roughness = "_Roughness", MetallicRoughnessTexture = "_MetallicRoughnessTex";
    public const string OcclusionTexture = "_OcclusionTex", OcclusionStrength = "_OcclusionStrength";

    public const string ShadeColor = "_ShadeColor", ShadeTexture = "_ShadeTex";

    /// <summary>1 multiplies the shade colour by <see cref="Color"/>, for materials that are recoloured at run time.</summary>
    public const string ShadeFollowsColor = "_ShadeFollowsColor";

    /// <summary>The same for the toon shader's two shade colours.</summary>
    public const string BandsFollowColor = "_BandsFollowColor";
    public const string ShadingShift = "_ShadingShift", ShadingToony = "_ShadingToony", GiEqualization = "_GiEqualization";
    public const string ShadingShiftTexture = "_ShadingShiftTex", ShadingShiftTextureScale = "_ShadingShiftTexScale";
    public const string MatcapColor = "_MatcapColor", MatcapTexture = "_MatcapTex";
    public const string RimColor = "_RimColor", RimTexture = "_RimTex", RimLightingMix = "_RimLightingMix";
    public const string RimFresnelPower = "_RimFresnelPower", RimLift = "_RimLift";

    /// <summary>0 no outline, 1 the width is in metres, 2 it is a share of the view's height.</summary>
    public const string OutlineWidthMode = "_OutlineWidthMode";
    public const string OutlineWidth = "_OutlineWidth", OutlineWidthTexture = "_OutlineWidthTex";
    public const string OutlineColor = "_OutlineColor", OutlineLightingMix = "_OutlineLightingMix";

    /// <summary>The name of the pass that draws the outline.</summary>
    public const string OutlinePass = "SRPDefaultUnlit";

    /// <summary>Speeds exactly as a VRM 1.0 file gives them: v pointing down, per second, the rotation in radians.</summary>
    public const string UvScrollX = "_UvScrollX", UvScrollY = "_UvScrollY", UvRotation = "_UvRotation";
    public const string UvAnimationMask = "_UvAnimationMask";

    /// <summary>The skybox's gradient. Its main texture, a panorama of 360 by 180 degrees, is multiplied in.</summary>
    public const string SkyColor = "_SkyColor", HorizonColor = "_HorizonColor", GroundColor = "_GroundColor";
}
