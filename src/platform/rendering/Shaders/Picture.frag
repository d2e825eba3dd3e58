uniform sampler2D picture;
uniform vec4 tint;
in vec2 uv;
out vec4 fragment;

void main()
{
    fragment = texture(picture, uv);
#ifdef TINT
    fragment *= tint;
#endif
}
