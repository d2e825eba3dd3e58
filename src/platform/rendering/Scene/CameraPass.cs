/*
 * Renders a camera either straight to its target or, when post effects are active, into an
 * intermediate buffer that they then grade into the target. DrawScene collects the visible meshes
 * and picks one of three ways: background alone, meshes straight onto the background, or meshes in
 * a buffer of their own that is laid over it. The helpers choose that buffer's size and samples,
 * resolve it and composite it.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>Draws one camera's picture: background, meshes, post-processing.</summary>
internal sealed class CameraPass(GpuResources gpu)
{
    private readonly BackgroundPass _background = new(gpu);

    /// <summary>
    /// A window has no FrameBuffer to hand to SurfacePass, so without post effects its meshes take
    /// the separate buffer.
    /// </summary>
    public void Draw(Camera camera, Viewport window, float sharpness) => Draw(camera, window, null, sharpness);

    public void Draw(Camera camera, FrameBuffer target) => Draw(camera, target.Viewport, target, sharpness: 1);

    /// <summary>
    /// Widens the area by two pixels a side, kept within the view. At 1000 pixels across, 0.5 to
    /// 0.7 becomes 0.498 to 0.702.
    /// </summary>
    private static Rect Padded(Rect area, Viewport pixels)
    {
        float x = 2f / pixels.Width, y = 2f / pixels.Height;
        float left = Math.Max(0, area.X - x), bottom = Math.Max(0, area.Y - y);
        return new Rect(left, bottom, Math.Min(1, area.X + area.Width + x) - left, Math.Min(1, area.Y + area.Height + y) - bottom);
    }

    private void Draw(Camera camera, Viewport target, FrameBuffer? targetBuffer, float sharpness)
    {
        float scale = RenderSettings.Current.RenderScale * sharpness;
        if (PostEffects.Find(RenderSettings.Current) is not { } effects)
        {
            DrawScene(camera, target, targetBuffer, scale, hdr: false);
            return;
        }

        FrameBuffer ungraded = gpu.Buffers.Get("ungraded", new FrameBufferShape(target.Width, target.Height, Hdr: effects.HasBloom));
        DrawScene(camera, ungraded.Viewport, ungraded, scale, effects.HasBloom);
        effects.Apply(gpu, ungraded, target);
    }

    private void DrawScene(Camera camera, Viewport target, FrameBuffer? targetBuffer, float scale, bool hdr)
    {
        RenderSettings settings = RenderSettings.Current;
        Matrix4x4 viewProjection = camera.WorldToView * camera.Projection(target.Aspect);
        var visible = new VisibleMeshes(camera, viewProjection, settings.Outlines.Active);
        var surfaces = new SurfacePass(gpu, camera, viewProjection, new Lighting(settings));
        FrameBufferShape shape = MeshShape(settings, target, scale, hdr);
        if (visible.Items.Length == 0)
        {
            _background.Draw(camera, settings.Skybox, target);
        }
        else if (targetBuffer is not null && shape.Samples == 1 && scale == 1)
        {
            // The background goes first because it clears the target's colour.
            _background.Draw(camera, settings.Skybox, target);
            surfaces.Draw(visible.Items, targetBuffer);
        }
        else
        {
            // The meshes get a clear buffer of their own, so that the background, most of the picture, never pays for multisampling.
            FrameBuffer meshes = gpu.Buffers.Get("meshes", shape);
            // Pixels that no mesh touches stay transparent, so the background shows through them
            // when the buffer is laid over.
            meshes.Viewport.Clear(gpu.Gl, Color.Clear);
            surfaces.Draw(visible.Items, meshes);
            meshes = meshes.Samples > 1 && scale != 1 ? Resolved(meshes, shape) : meshes;
            // This must follow Resolved, which binds another buffer: LayOver draws into whatever
            // is bound, and the background pass leaves the target bound.
            _background.Draw(camera, settings.Skybox, target);
            LayOver(meshes, Padded(visible.Coverage, meshes.Viewport), Blending.Premultiplied);
        }
    }

    /// <summary>
    /// At scale 0.5, a target of 1920 by 1080 gives 960 by 540. The sample limit is kept at 1 or
    /// more, as Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    private FrameBufferShape MeshShape(RenderSettings settings, Viewport target, float scale, bool hdr)
    {
        int Scaled(int pixels) => Math.Max(1, (int)MathF.Round(pixels * scale));
        (int width, int height) = (Scaled(target.Width), Scaled(target.Height));
        int limit = gpu.IsSoftware && width * height > settings.SoftwareMsaaPixelLimit ? 1 : Math.Max(1, gpu.MaxSamples);
        return new FrameBufferShape(width, height, Math.Clamp(settings.MsaaSamples, 1, limit), hdr);
    }

    /// <summary>Samples cannot be filtered, so a picture that will be stretched is resolved first.</summary>
    private FrameBuffer Resolved(FrameBuffer multisampled, FrameBufferShape shape)
    {
        FrameBuffer plain = gpu.Buffers.Get("resolved", shape with { Samples = 1 });
        plain.Viewport.Bind(gpu.Gl);
        LayOver(multisampled, Graphics.Whole, Blending.None);
        return plain;
    }

    /// <summary>
    /// Source and target both span the whole view, so one area serves for both. Multisampled
    /// textures are addressed by texel, so there it is scaled to pixels: 0.25 of a width of 1920
    /// becomes 480.
    /// </summary>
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
