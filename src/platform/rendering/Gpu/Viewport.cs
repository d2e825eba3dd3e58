using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>A rectangle of a framebuffer, in pixels from its bottom left.</summary>
public readonly record struct Viewport(uint Framebuffer, int X, int Y, int Width, int Height)
{
    internal float Aspect => (float)Width / Height;

    internal void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
    }

    /// <summary>Binds it and fills it, and nothing round it.</summary>
    internal void Clear(GL gl, Color color)
    {
        Bind(gl);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(X, Y, (uint)Width, (uint)Height);
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }
}
