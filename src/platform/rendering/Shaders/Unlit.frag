#include Surface.glsl

void main()
{
    vec4 texel = baseTexel(meshUv);
    finish(baseColor * texel.rgb, coverage(texel.a));
}
