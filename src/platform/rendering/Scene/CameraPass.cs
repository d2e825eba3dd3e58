using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>
/// Draws one camera's picture. The meshes go into a transparent buffer of their own, which is then laid over the background:
/// that way the background, most of the picture, never pays for multisampling.
/// </summary>
internal sealed class CameraPass(GpuResources gpu)
{
    private readonly BackgroundPass _background = new(gpu);

    public void Draw(Camera camera, Viewport target, float sharpness = 1)
    {
        RenderSettings settings = RenderSettings.Current;
        float scale = settings.RenderScale * sharpness;
        PostEffects? effects = PostEffects.Find(settings);
        bool hdr = effects?.HasBloom == true;
        Matrix4x4 viewProjection = camera.WorldToView * camera.Projection(target.Aspect);
        var list = new VisibleMeshes(camera, viewProjection, settings.Outlines.Active);

        FrameBuffer? meshes = null;
        if (list.Items.Length > 0)
        {
            meshes = ClearedMeshBuffer(settings, target, scale, hdr);
            new SurfacePass(gpu, camera, viewProjection, new Lighting(settings)).Draw(list.Items);
            meshes = meshes.Samples > 1 && scale != 1 ? Resolved(meshes, hdr) : meshes;
        }

        FrameBuffer? ungraded = effects is null ? null : gpu.Buffers.Get(new FrameBufferShape(target.Width, target.Height, Hdr: hdr));
        _background.Draw(camera, settings.Skybox, ungraded?.Viewport ?? target);
        if (meshes is not null)
        {
            LayOver(meshes, Padded(list.Coverage, meshes.Viewport), Blending.Premultiplied);
        }

        effects?.Apply(gpu, ungraded!, target);
    }

    private static Rect Padded(Rect area, Viewport pixels)
    {
        float x = 2f / pixels.Width, y = 2f / pixels.Height;
        float left = Math.Max(0, area.X - x), bottom = Math.Max(0, area.Y - y);
        return new Rect(left, bottom, Math.Min(1, area.X + area.Width + x) - left, Math.Min(1, area.Y + area.Height + y) - bottom);
    }

    private FrameBuffer ClearedMeshBuffer(RenderSettings settings, Viewport target, float scale, bool hdr)
    {
        int Scaled(int pixels) => Math.Max(1, (int)MathF.Round(pixels * scale));
        int samples = Math.Clamp(settings.MsaaSamples, 1, Math.Max(1, gpu.MaxSamples));
        FrameBuffer buffer = gpu.Buffers.Get(new FrameBufferShape(Scaled(target.Width), Scaled(target.Height), samples, Depth: true, hdr));
        buffer.Viewport.Bind(gpu.Gl);
        gpu.Gl.DepthMask(true);
        gpu.Gl.ClearColor(0, 0, 0, 0);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        return buffer;
    }

    /// <summary>Samples cannot be filtered, so a picture that will be stretched is resolved first.</summary>
    private FrameBuffer Resolved(FrameBuffer multisampled, bool hdr)
    {
        FrameBuffer plain = gpu.Buffers.Get(new FrameBufferShape(multisampled.Viewport.Width, multisampled.Viewport.Height, 1, Depth: true, hdr));
        plain.Viewport.Bind(gpu.Gl);
        LayOver(multisampled, Graphics.Whole, Blending.None);
        return plain;
    }

    private void LayOver(FrameBuffer source, Rect area, Blending blending)
    {
        if (source.Samples == 1)
        {
            gpu.DrawPicture(source.Texture, area, area, blending);
            return;
        }

        (int width, int height) = (source.Viewport.Width, source.Viewport.Height);
        GlProgram program = gpu.UseFlat("Resolve.frag", $"SAMPLES={source.Samples}");
        program.SetTexture("picture", 0, source.Texture, TextureTarget.Texture2DMultisample);
        gpu.DrawQuad(program, area, new Rect(area.X * width, area.Y * height, area.Width * width, area.Height * height), blending);
    }
}
