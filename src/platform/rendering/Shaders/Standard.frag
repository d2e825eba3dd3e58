// Metal and roughness: Lambert diffuse and a GGX highlight, with the ambient light standing in for reflections.
#include Surface.glsl

uniform float metallic;
uniform float roughness;
uniform float occlusionStrength;
MAP(metallicRoughness)
MAP(occlusion)

// Distribution times visibility, in the form that needs no square root.
float highlight(vec3 normal, vec3 view, vec3 light, float rough)
{
    vec3 halfway = normalize(view + light + 1e-6);
    float facing = saturate(dot(normal, halfway)), grazing = dot(light, halfway);
    float alpha = max(rough * rough, 0.01);
    float spread = facing * facing * (alpha * alpha - 1.0) + 1.00001;
    return alpha * alpha / (spread * spread * max(grazing * grazing, 0.1) * (4.0 * alpha + 2.0));
}

void main()
{
    vec4 texel = baseTexel(meshUv);
    vec3 normal = surfaceNormal(meshUv);
    vec3 view = towardsEye();
    float metal = metallic, rough = roughness;
#ifdef HAS_metallicRoughness
    vec4 finishTexel = SAMPLE(metallicRoughness, meshUv);
    rough *= finishTexel.g;
    metal *= finishTexel.b;
#endif

    vec3 albedo = baseColor * texel.rgb;
    vec3 diffuse = albedo * 0.96 * (1.0 - metal);
    vec3 specular = mix(vec3(0.04), albedo, metal);
    float fresnel = 1.0 - saturate(dot(normal, view));
    fresnel *= fresnel;
    vec3 light = diffuse * ambient(normal) + mix(specular, vec3(1.0), fresnel * fresnel * (1.0 - rough)) * ambient(reflect(-view, normal));
#ifdef HAS_occlusion
    light *= mix(1.0, SAMPLE(occlusion, meshUv).r, occlusionStrength);
#endif
    for (int i = 0; i < LIGHTS; i++)
    {
        vec3 arriving = lightColor[i] * saturate(dot(normal, towardsLight[i]));
        light += arriving * (diffuse + specular * highlight(normal, view, towardsLight[i], rough));
    }

    finish(light + emission(meshUv), coverage(texel.a));
}
