using Silk.NET.OpenGL;
using Texture = Velto.Engine.Texture;

namespace Velto.Rendering;

/// <summary>Everything that the renderer keeps on one GL context.</summary>
internal sealed class GpuResources(GL gl) : IDisposable
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "Software"];
    private static readonly Texture2D Missing = Texture2D.Solid(Color.White);

    private readonly GpuCopies<Texture2D, GpuTexture> _textures = new(_ => new GpuTexture(gl));
    private readonly GpuCopies<GraphicsAsset, GpuMesh> _meshes = new(_ => new GpuMesh(gl));

    // A render texture's pixels exist nowhere else, so it stays however long it is idle.
    private readonly GpuCopies<RenderTexture, FrameBuffer> _targets =
        new(texture => new FrameBuffer(gl, new FrameBufferShape(texture.Width, texture.Height)), idleLimit: int.MaxValue);

    private readonly uint _noVertices = gl.GenVertexArray();

    public GL Gl => gl;

    public ProgramLibrary Programs { get; } = new(gl);

    public FrameBufferPool Buffers { get; } = new(gl);

    public int MaxSamples { get; } = Math.Min(gl.GetInteger((GetPName)GLEnum.MaxSamples), gl.GetInteger(GetPName.MaxColorTextureSamples));

    public bool IsSoftware { get; } = SoftwareNames.Any(gl.GetStringS(StringName.Renderer).Contains);

    public int AssetCount => _textures.Count + _meshes.Count + _targets.Count;

    public FrameBuffer TargetOf(RenderTexture texture) => _targets.For(texture);

    /// <summary>The GL texture with the current pixels; plain white for a destroyed one.</summary>
    public uint NameOf(Texture texture)
    {
        if (texture is RenderTexture { IsAlive: true } drawn)
        {
            // Making the buffer on first use binds it, and this may be called in the middle of a pass.
            int bound = gl.GetInteger(GetPName.DrawFramebufferBinding);
            Span<int> viewport = stackalloc int[4];
            gl.GetInteger(GetPName.Viewport, viewport);
            FrameBuffer target = TargetOf(drawn);
            target.SetSampling(Sampling.Of(drawn));
            new Viewport((uint)bound, viewport[0], viewport[1], viewport[2], viewport[3]).Bind(gl);
            return target.Texture;
        }

        Texture2D pixels = texture is Texture2D { IsAlive: true } alive ? alive : Missing;
        GpuTexture copy = _textures.For(pixels);
        copy.Update(pixels);
        return copy.Name;
    }

    public GpuMesh Bind(Mesh mesh, PosedMesh? pose)
    {
        GpuMesh copy = _meshes.For(pose ?? (GraphicsAsset)mesh);
        copy.Bind(mesh, pose);
        return copy;
    }

    /// <summary>Makes a flat fragment shader current, for <see cref="DrawQuad"/>.</summary>
    public GlProgram UseFlat(string fragmentFile, string defines = "") => Programs.Use("Quad.vert", fragmentFile, defines);

    /// <summary>Draws over a part of the bound viewport, which runs from 0 to 1 both ways.</summary>
    public void DrawQuad(GlProgram program, Rect place, Rect uv, Blending blending)
    {
        program.Set("place", place);
        program.Set("uvRect", uv);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Blend(blending);
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void DrawPicture(uint texture, Rect place, Rect uv, Blending blending, Color? tint = null)
    {
        GlProgram program = UseFlat("Picture.frag", tint is null || tint == Color.White ? "" : "TINT");
        program.SetTexture("picture", 0, texture);
        program.Set("tint", tint ?? Color.White);
        DrawQuad(program, place, uv, blending);
    }

    public void Sweep()
    {
        _textures.Sweep();
        _meshes.Sweep();
        _targets.Sweep();
        Buffers.Sweep();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _meshes.Dispose();
        _targets.Dispose();
        Buffers.Dispose();
        Programs.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }
}
