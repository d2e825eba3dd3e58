/*
 * Keeps a GL texture in step with a WidgetLayer and blends it over a viewport. Draw uploads the
 * repainted rectangles and rebuilds the triangles over the covered ones, but only if something was
 * repainted; otherwise it draws again from the texture and corners of an earlier call. The corners
 * are in layer pixels, and the shaders use the target's place to position them and to find the
 * texel for each fragment. The GL context must be current for construction, Draw and Dispose.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velto.Rendering;

/// <summary>Blends a widget layer over a framebuffer. It uploads only what was painted anew, and touches only what widgets cover.</summary>
internal sealed unsafe class WidgetCompositor : IDisposable
{
    /// <summary>
    /// Corners are in layer pixels: in a target 800 wide, x = 200 becomes 200 / 800 * 2 - 1 = -0.5.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 corner;
        uniform vec4 place;
        void main() { gl_Position = vec4(corner / place.zw * 2.0 - 1.0, 0.0, 1.0); }
        """;

    /// <summary>
    /// Fragments map to texels one to one, without filtering. In a target that starts at x = 100,
    /// the fragment centre 100.5 gives 0.5, cut to texel 0.
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D layer;
        uniform vec4 place;
        out vec4 color;
        void main() { color = texelFetch(layer, ivec2(gl_FragCoord.xy - place.xy), 0); }
        """;

    private readonly GL _gl;
    private readonly GlProgram _program;
    private readonly uint _vertexArray;
    private readonly uint _corners;
    private readonly uint _texture;
    private (int Width, int Height) _size;
    private uint _cornerCount;

    public WidgetCompositor(GL gl)
    {
        _gl = gl;
        _program = new GlProgram(gl, VertexSource, FragmentSource);
        (_vertexArray, _corners, _texture) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenTexture());
    }

    public void Draw(WidgetLayer layer, IReadOnlyList<SKRectI> repainted, Viewport target)
    {
        _gl.BindVertexArray(_vertexArray);
        _program.Use();
        // UploadPixels binds no texture itself, so this has to come before it. Likewise the vertex
        // array above must be bound before UploadCorners sets its attribute.
        _program.SetTexture("layer", 0, _texture);
        // Set on each draw, so a target that only moves needs no upload.
        _program.Set("place", new Rect(target.X, target.Y, target.Width, target.Height));
        if (repainted.Count > 0)
        {
            UploadPixels(layer, repainted);
            UploadCorners(layer.Covered);
        }

        target.Bind(_gl);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Blend(Blending.Premultiplied);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, _cornerCount);
    }

    public void Dispose()
    {
        _program.Dispose();
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffer(_corners);
        _gl.DeleteTexture(_texture);
    }

    private void UploadPixels(WidgetLayer layer, IReadOnlyList<SKRectI> parts)
    {
        // New storage has no defined content. WidgetLayer repaints its whole area after a change
        // of size, so the parts that follow fill it.
        if (_size != (layer.Width, layer.Height))
        {
            _size = (layer.Width, layer.Height);
            _gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)layer.Width, (uint)layer.Height, 0, PixelFormat.Rgba,
                    PixelType.UnsignedByte, null);
            // The default filter expects mip maps, and with level 0 alone the texture would be
            // incomplete.
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        }

        // A part is narrower than the layer, so GL must be told how far apart its rows lie in
        // memory. The setting is put back to 0 afterwards, because other uploads share it.
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, layer.Width);
        foreach (SKRectI part in parts)
        {
            // With a layer 800 wide, a part at left 8, top 16 starts at byte (16 * 800 + 8) * 4 =
            // 51232.
            ReadOnlySpan<byte> first = layer.Pixels[((part.Top * layer.Width + part.Left) * 4)..];
            _gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, part.Left, part.Top, (uint)part.Width, (uint)part.Height, PixelFormat.Rgba,
                    PixelType.UnsignedByte, first);
        }

        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private void UploadCorners(IReadOnlyList<SKRectI> covered)
    {
        // Two triangles for each rectangle. The rectangles must not overlap, or translucent
        // widgets would be blended twice there. With none left, the count is 0 and nothing is
        // drawn.
        Vector2[] corners =
        [
            .. covered.SelectMany(r => new Vector2[]
            {
                new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom),
                new(r.Left, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom),
            }),
        ];
        _cornerCount = (uint)corners.Length;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        _gl.BufferData<Vector2>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.DynamicDraw);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 0, null);
    }
}
