// MToon 1.0, as the VRMC_materials_mtoon extension describes it.
#include Surface.glsl

uniform vec3 shadeColor;
uniform float shadingShift;
uniform float shadingShiftScale;
uniform float shadingToony;
uniform float giEqualization;
uniform vec3 matcapColor;
uniform sampler2D matcapMap;
uniform vec3 rimColor;
uniform float rimPower;
uniform float rimLift;
uniform float rimLightingMix;
uniform vec3 outlineColor;
uniform float outlineLightingMix;
uniform vec3 uvSpeed;
uniform float time;
MAP(shade)
MAP(shadingShift)
MAP(rim)
MAP(uvMask)

vec2 animatedUv()
{
#ifdef UV_ANIMATION
    vec3 travel = uvSpeed * time;
#ifdef HAS_uvMask
    travel *= SAMPLE(uvMask, meshUv).b;
#endif
    // The speeds are given with v pointing down.
    float c = cos(travel.z), s = sin(travel.z);
    return mat2(c, s, -s, c) * (meshUv - 0.5) + 0.5 + vec2(travel.x, -travel.y);
#else
    return meshUv;
#endif
}

vec3 shadeTexel(vec2 uv, vec3 base)
{
#if defined(SHADE_IS_BASE)
    return base;
#elif defined(HAS_shade)
    return toLinear(SAMPLE(shade, uv).rgb);
#else
    return vec3(1.0);
#endif
}

vec3 rim(vec2 uv, vec3 normal, vec3 lighting)
{
    vec3 view = towardsEye();
    vec3 light = vec3(0.0);
#ifdef HAS_matcap
    light += matcapColor * toLinear(texture(matcapMap, matcapCoordinates(normal, view)).rgb);
#endif
#ifdef RIM
    light += rimColor * pow(clamp(1.0 - dot(normal, view) + rimLift, 1e-5, 1.0), rimPower);
#endif
#ifdef HAS_rim
    light *= toLinear(SAMPLE(rim, uv).rgb);
#endif
    return light * mix(vec3(1.0), lighting, rimLightingMix);
}

void main()
{
    vec2 uv = animatedUv();
    vec4 texel = baseTexel(uv);
    vec3 normal = surfaceNormal(uv);
    vec3 lit = baseColor * texel.rgb;
    vec3 shade = shadeColor * shadeTexel(uv, texel.rgb);
    float shift = shadingShift;
#ifdef HAS_shadingShift
    shift += SAMPLE(shadingShift, uv).r * shadingShiftScale;
#endif

    vec3 lighting = mix(ambient(normal), 0.5 * ambientEquator + 0.25 * (ambientSky + ambientGround), giEqualization);
    vec3 light = lit * lighting;
    for (int i = 0; i < LIGHTS; i++)
    {
        float shading = band(dot(normal, towardsLight[i]) + shift, 0.0, 2.0 * (1.0 - shadingToony));

        // Only the brightest light brings the shade colour; the others fill in at half strength.
        light += lightColor[i] * (i == 0 ? mix(shade, lit, shading) : lit * shading * 0.5);
        lighting += lightColor[i] * (i == 0 ? 1.0 : shading * 0.5);
    }

    light *= toonExposure(lighting);
    lighting *= toonExposure(lighting);

#if defined(OUTLINE) && defined(OUTLINE_UNLIT)
    light = outlineColor;
#elif defined(OUTLINE)
    light = outlineColor * mix(vec3(1.0), light, outlineLightingMix);
#else
    light += emission(uv);
#if defined(RIM) || defined(HAS_matcap)
    light += rim(uv, normal, lighting);
#endif
#endif
    finish(light, coverage(texel.a));
}
