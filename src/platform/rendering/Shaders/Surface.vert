layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 color;

uniform mat4 viewProjection;

#ifndef WORLD_SPACE
uniform mat4 toWorld;
uniform mat4 normalToWorld;
#endif

#ifdef OUTLINE
uniform float outlineWidth;
uniform float viewHeightPerDepth;
#ifdef HAS_outlineWidth
uniform sampler2D outlineWidthMap;
uniform mat3x2 outlineWidthUv;
#endif
#endif

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 meshUv;
out vec4 vertexColor;

void main()
{
#ifdef WORLD_SPACE
    worldPosition = position;
    worldNormal = normal;
#else
    worldPosition = (toWorld * vec4(position, 1.0)).xyz;
    worldNormal = mat3(normalToWorld) * normal;
#endif
    worldNormal *= inversesqrt(max(dot(worldNormal, worldNormal), 1e-30));

#ifdef OUTLINE
    float width = outlineWidth;
#ifdef HAS_outlineWidth
    width *= textureLod(outlineWidthMap, outlineWidthUv * vec3(texCoord, 1.0), 0.0).g;
#endif
#ifdef OUTLINE_SCREEN
    width *= viewHeightPerDepth * (viewProjection * vec4(worldPosition, 1.0)).w;
#endif
    worldPosition += worldNormal * width;
#endif

    meshUv = texCoord;
    vertexColor = color;
    gl_Position = viewProjection * vec4(worldPosition, 1.0);
#ifdef OUTLINE
    // Where the width is zero the hull lies in the surface itself and must lose against it.
    gl_Position.z += 1e-5 * gl_Position.w;
#endif
}
