// uv is the point of the view at a distance of one metre.
uniform mat4 viewToWorld;
uniform vec4 skyColor;
uniform vec4 horizonColor;
uniform vec4 groundColor;
uniform sampler2D picture;
in vec2 uv;
out vec4 fragment;

const float PI = 3.14159265;

void main()
{
    vec3 direction = normalize(mat3(viewToWorld) * vec3(uv, 1.0));
    float nearHorizon = 1.0 - abs(direction.y);
    nearHorizon *= nearHorizon;
    vec3 color = mix(direction.y > 0.0 ? skyColor.rgb : groundColor.rgb, horizonColor.rgb, nearHorizon * nearHorizon);
#ifdef PANORAMA
    color *= textureLod(picture, vec2(atan(direction.x, direction.z) / (2.0 * PI), asin(direction.y) / PI) + 0.5, 0.0).rgb;
#endif
    fragment = vec4(color, 1.0);
}
