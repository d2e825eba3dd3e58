// One step down or up the bloom's chain of ever smaller pictures: four bilinear reads make a wide, soft filter.
#include Color.glsl

uniform sampler2D picture;
uniform vec4 reach;
uniform float threshold;
in vec2 uv;
out vec4 fragment;

vec3 read(vec2 at)
{
    vec3 color = texture(picture, at).rgb;
#ifdef BRIGHT_PARTS
    vec3 light = min(toLinear(color), 16.0);
    float brightest = max(light.r, max(light.g, light.b));
    return light * max(brightest - threshold, 0.0) / max(brightest, 1e-4);
#else
    return color;
#endif
}

void main()
{
    fragment = vec4(0.25 * (read(uv + reach.xy) + read(uv - reach.xy) + read(uv + reach.zw) + read(uv - reach.zw)), 1.0);
}
