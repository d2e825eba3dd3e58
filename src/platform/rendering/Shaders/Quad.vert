// A rectangle of the viewport, drawn as a strip of four vertices without any buffer. Both uniforms are x, y, width, height.
uniform vec4 place;
uniform vec4 uvRect;
out vec2 uv;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    uv = uvRect.xy + corner * uvRect.zw;
    gl_Position = vec4((place.xy + corner * place.zw) * 2.0 - 1.0, 0.0, 1.0);
}
