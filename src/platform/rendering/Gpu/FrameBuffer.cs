using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <param name="Hdr">Keeps colours brighter than white.</param>
internal readonly record struct FrameBufferShape(int Width, int Height, int Samples = 1, bool Hdr = false);

/// <summary>A colour texture that can be drawn into. It gets a depth buffer when meshes first need one.</summary>
internal sealed class FrameBuffer : IDisposable
{
    private readonly GL _gl;
    private uint _depth;
    private Sampling? _sampling;

    public unsafe FrameBuffer(GL gl, FrameBufferShape shape)
    {
        _gl = gl;
        Viewport = new Viewport(gl.GenFramebuffer(), 0, 0, shape.Width, shape.Height);
        Texture = gl.GenTexture();
        (uint width, uint height) = ((uint)shape.Width, (uint)shape.Height);
        InternalFormat format = shape.Hdr ? InternalFormat.Rgba16f : InternalFormat.Rgba8;
        TextureTarget target = shape.Samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.BindForEditing(Texture, target);
        if (shape.Samples > 1)
        {
            // The driver may round the count up.
            gl.TexImage2DMultisample(target, (uint)shape.Samples, format, width, height, true);
            gl.GetTexLevelParameter(target, 0, GLEnum.TextureSamples, out int samples);
            Samples = samples;
        }
        else
        {
            gl.TexImage2D(target, 0, format, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            SetSampling(new Sampling(TextureWrap.Clamp, TextureWrap.Clamp, TextureFilter.Linear, Mipmaps: false));
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Viewport.Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, target, Texture, 0);
        Viewport.Clear(gl, default);
    }

    public Viewport Viewport { get; }

    public uint Texture { get; }

    public int Samples { get; } = 1;

    /// <summary>A note of what it shows, for whoever keeps a picture in it from frame to frame.</summary>
    public object? Contents { get; set; }

    public void SetSampling(Sampling sampling) => sampling.ApplyIfChanged(_gl, Texture, ref _sampling);

    /// <summary>Binds it for drawing meshes: with a cleared depth buffer, and its colours as they are.</summary>
    public void BindWithClearDepth()
    {
        Viewport.Bind(_gl);
        _depth = _depth == 0 ? AttachDepth((uint)Viewport.Width, (uint)Viewport.Height) : _depth;
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies it to a place of the same size, and leaves that bound.</summary>
    public void CopyTo(Viewport to)
    {
        to.Bind(_gl);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Viewport.Framebuffer);
        _gl.BlitFramebuffer(
            0, 0, to.Width, to.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        to.Bind(_gl);
    }

    public void ReadPixels(Span<byte> destination)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Viewport.Framebuffer);
        _gl.ReadPixels(0, 0, (uint)Viewport.Width, (uint)Viewport.Height, PixelFormat.Rgba, PixelType.UnsignedByte, destination);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Viewport.Framebuffer);
        _gl.DeleteTexture(Texture);
        _gl.DeleteRenderbuffer(_depth);
    }

    private uint AttachDepth(uint width, uint height)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        uint depth = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(target, depth);
        _gl.RenderbufferStorageMultisample(target, Samples > 1 ? (uint)Samples : 0, InternalFormat.DepthComponent32f, width, height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, target, depth);
        return depth;
    }
}
