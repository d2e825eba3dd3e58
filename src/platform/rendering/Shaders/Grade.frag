// The last step of post-processing: adds the bloom and looks the colour up in the table.
#include Color.glsl

uniform sampler2D picture;
uniform sampler2D bloom;
uniform float bloomIntensity;
uniform sampler2D lut;
uniform float lutIntensity;
in vec2 uv;
out vec4 fragment;

vec3 lookUp(vec3 color)
{
    float size = float(textureSize(lut, 0).y);
    vec3 cell = color * (size - 1.0);
    float square = min(floor(cell.b), size - 2.0);
    vec2 at = vec2((square * size + cell.r + 0.5) / (size * size), (cell.g + 0.5) / size);
    return mix(textureLod(lut, at, 0.0).rgb, textureLod(lut, at + vec2(1.0 / size, 0.0), 0.0).rgb, cell.b - square);
}

void main()
{
    fragment = texture(picture, uv);
#ifdef BLOOM
    fragment.rgb = toDisplay(toLinear(fragment.rgb) + texture(bloom, uv).rgb * bloomIntensity);
#endif
    fragment = clamp(fragment, 0.0, 1.0);
#ifdef LUT
    fragment.rgb = mix(fragment.rgb, lookUp(fragment.rgb), lutIntensity);
#endif
}
