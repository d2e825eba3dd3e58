// What all surface shaders share. A material's variant defines HAS_name for each texture it has, and the rest costs nothing.
#include Color.glsl

#define MAP(name) uniform sampler2D name##Map; uniform mat3x2 name##Uv;
#define SAMPLE(name, uv) texture(name##Map, name##Uv * vec3(uv, 1.0))

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 meshUv;
in vec4 vertexColor;
out vec4 fragment;

// w is 0 for an orthographic camera, whose xyz is then the direction towards it.
uniform vec4 eye;
uniform vec3 towardsLight[4];
uniform vec3 lightColor[4];
uniform vec3 ambientSky;
uniform vec3 ambientEquator;
uniform vec3 ambientGround;

uniform vec3 baseColor;
uniform float opacity;
uniform float cutoff;
uniform float normalScale;
uniform vec3 emissionColor;
MAP(base)
MAP(normal)
MAP(emission)

vec3 towardsEye() { return normalize(eye.xyz - worldPosition * eye.w); }

vec3 ambient(vec3 normal)
{
#ifdef AMBIENT_GRADIENT
    return mix(ambientEquator, normal.y > 0.0 ? ambientSky : ambientGround, abs(normal.y));
#else
    return ambientEquator;
#endif
}

// The base texture and the vertex colour: linear rgb, and alpha.
vec4 baseTexel(vec2 uv)
{
    vec4 texel = vec4(1.0);
#ifdef HAS_base
    texel = SAMPLE(base, uv);
#endif
#ifdef VERTEX_COLOR
    texel *= vertexColor;
#endif
    return vec4(toLinear(texel.rgb), texel.a);
}

float coverage(float texelAlpha)
{
    float alpha = texelAlpha * opacity;
#ifdef ALPHA_TEST
    if (alpha < cutoff) { discard; }
#endif
#ifdef ALPHA_BLEND
    return alpha;
#else
    return 1.0;
#endif
}

vec3 surfaceNormal(vec2 uv)
{
    vec3 normal = normalize(worldNormal);
#ifdef HAS_normal
    // The tangent frame comes from screen derivatives, so meshes need no tangents.
    vec2 uvX = dFdx(meshUv), uvY = dFdy(meshUv);
    vec3 stepX = dFdx(worldPosition), stepY = dFdy(worldPosition);
    vec3 acrossY = cross(stepY, normal), acrossX = cross(normal, stepX);
    vec3 tangent = acrossY * uvX.x + acrossX * uvY.x;
    vec3 bitangent = acrossY * uvX.y + acrossX * uvY.y;
    float scale = sign(dot(stepX, acrossY)) * inversesqrt(max(max(dot(tangent, tangent), dot(bitangent, bitangent)), 1e-30));
    vec3 bump = SAMPLE(normal, uv).xyz * 2.0 - 1.0;
    normal = normalize((tangent * bump.x + bitangent * bump.y) * scale * normalScale + normal * bump.z);
#endif
#ifdef BACK_FACES
    normal = gl_FrontFacing ? normal : -normal;
#endif
    return normal;
}

vec2 matcapCoordinates(vec3 normal, vec3 view)
{
    vec3 right = normalize(vec3(1e-6 - view.z, 0.0, view.x));
    return vec2(dot(right, normal), dot(cross(right, view), normal)) * 0.495 + 0.5;
}

vec3 emission(vec2 uv)
{
#if !defined(EMISSION)
    return vec3(0.0);
#elif defined(HAS_emission)
    return emissionColor * toLinear(SAMPLE(emission, uv).rgb);
#else
    return emissionColor;
#endif
}

// 0 below the edge and 1 above it, over the given width but never less than a pixel, so that hard bands are not jagged.
float band(float value, float edge, float width)
{
    return saturate((value - edge) / max(max(width, fwidth(value)), 1e-5) + 0.5);
}

// Drawn art has no room above its painted colours: where the lights sum to more than 1, they keep their hue but add little brightness.
float toonExposure(vec3 lighting)
{
    float level = max(max(lighting.r, lighting.g), max(lighting.b, 1.0));
    return (0.9 + 0.1 * level) / level;
}

void finish(vec3 light, float alpha)
{
#ifdef PREMULTIPLY
    fragment = vec4(toDisplay(light) * alpha, alpha);
#else
    fragment = vec4(toDisplay(light), alpha);
#endif
}
