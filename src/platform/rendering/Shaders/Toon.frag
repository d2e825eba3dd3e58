// Three flat bands on the half-Lambert term of the brightest light.
#include Surface.glsl

uniform vec3 firstShadeColor;
uniform vec3 secondShadeColor;
uniform float firstStep;
uniform float firstFeather;
uniform float secondStep;
uniform float secondFeather;
uniform vec3 rimColor;
uniform float rimPower;
uniform float rimInsideMask;
uniform float rimLightSideOnly;
uniform sampler2D matcapMap;
uniform vec3 outlineColor;
uniform float outlineBlendsBase;
uniform float opacityShift;
MAP(shade)
MAP(rim)

vec3 rim(vec3 normal, vec3 view, float halfLambert)
{
    float edge = pow(clamp(1.0 - dot(normal, view), 1e-5, 1.0), rimPower);
    edge = saturate((edge - rimInsideMask) / max(1.0 - rimInsideMask, 1e-5));
    edge = saturate(edge - rimLightSideOnly * (1.0 - halfLambert));
#ifdef HAS_rim
    edge *= SAMPLE(rim, meshUv).g;
#endif
    return rimColor * edge;
}

void main()
{
    vec4 texel = baseTexel(meshUv);
    vec3 lit = baseColor * texel.rgb;
#ifdef OUTLINE
    vec3 light = outlineColor * mix(vec3(1.0), lit * lit, outlineBlendsBase);
#else
    vec3 normal = surfaceNormal(meshUv);
    vec3 view = towardsEye();
    vec3 shade = texel.rgb;
#ifdef HAS_shade
    shade = toLinear(SAMPLE(shade, meshUv).rgb);
#endif

    float halfLambert = 0.5 * dot(normal, towardsLight[0]) + 0.5;
    shade *= mix(secondShadeColor, firstShadeColor, band(halfLambert, secondStep - 0.5 * secondFeather, secondFeather));
    vec3 light = mix(shade, lit, band(halfLambert, firstStep - 0.5 * firstFeather, firstFeather));
#ifdef RIM
    light += rim(normal, view, halfLambert);
#endif
#ifdef HAS_matcap
    light += toLinear(texture(matcapMap, matcapCoordinates(normal, view)).rgb);
#endif
    vec3 lighting = lightColor[0] + ambient(normal);
    light *= lighting;
    for (int i = 1; i < LIGHTS; i++)
    {
        vec3 fill = 0.5 * lightColor[i] * band(0.5 * dot(normal, towardsLight[i]) + 0.5, firstStep, firstFeather);
        light += lit * fill;
        lighting += fill;
    }

    light = light * toonExposure(lighting) + emission(meshUv);
#endif
    finish(light, saturate(coverage(texel.a) + opacityShift));
}
