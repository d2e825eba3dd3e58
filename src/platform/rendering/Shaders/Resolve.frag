// Averages a multisampled picture's samples; uv is in pixels.
uniform sampler2DMS picture;
in vec2 uv;
out vec4 fragment;

void main()
{
    vec4 sum = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
    {
        sum += texelFetch(picture, ivec2(uv), i);
    }

    fragment = sum / float(SAMPLES);
}
