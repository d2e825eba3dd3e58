/*
 * Gathers the running backdrops' pictures, decides whether the sky shows, and paints colour, sky
 * and pictures in that order. Under a software GL, a background without sky goes through
 * KeptPicture, which hands back a buffer to copy once two successive drawings match. All steps
 * read the one picture list, which is filled at the start of a drawing and emptied at its end.
 */
namespace Velto.Rendering;

/// <summary>Draws what lies behind the scene: the camera's colour, the skybox and the backdrops' pictures.</summary>
internal sealed class BackgroundPass(GpuResources gpu)
{
    private readonly List<BackdropPicture> _pictures = [];

    /// <summary>Leaves the target bound.</summary>
    public void Draw(Camera camera, Material? skybox, Viewport target)
    {
        foreach (Backdrop backdrop in World.Current.Components<Backdrop>().Where(each => each.IsRunning))
        {
            backdrop.AddPictures(camera, target.Aspect, _pictures);
        }

        // The sky is left out when some picture hides it whole, which also opens the way to the
        // kept copy below.
        Material? sky = camera.Clear == CameraClear.Skybox && skybox is { IsAlive: true } && !_pictures.Any(FillsView) ? skybox : null;
        if (sky is null && _pictures.Count > 0 && gpu.IsSoftware && KeptPicture(camera, target) is { } kept)
        {
            kept.CopyTo(target);
        }
        else
        {
            Paint(camera, sky, target);
        }

        _pictures.Clear();
    }

    /// <summary>
    /// Place is in fractions of the view, so (0, 0) to (1, 1) or beyond covers it, while a left
    /// edge at 0.1 leaves a strip open.
    /// </summary>
    private static bool FillsView(BackdropPicture picture) =>
        picture is { Tint.A: >= 1, Place: { X: <= 0, Y: <= 0, Max: { X: >= 1, Y: >= 1 } } };

    /// <summary>
    /// A software GL copies a picture ten times as fast as it stretches one, so a background that stands still is painted once and kept.
    /// Null while it changes from one drawing to the next, as a video does.
    /// </summary>
    private FrameBuffer? KeptPicture(Camera camera, Viewport target)
    {
        FrameBuffer kept = gpu.Buffers.Get("background", new FrameBufferShape(target.Width, target.Height));
        Layer[] layers = [.. _pictures.Select(Layer.Of)];
        // The first drawing of a new set only records it and returns null, the second paints it
        // into the buffer, and later ones just copy. A moving background thus never pays for
        // painting twice.
        if (kept.Contents is not Still still || still.Color != camera.BackgroundColor || !still.Layers.SequenceEqual(layers))
        {
            kept.Contents = new Still(camera.BackgroundColor, layers, IsPainted: false);
            return null;
        }

        if (!still.IsPainted)
        {
            Paint(camera, null, kept.Viewport);
            kept.Contents = still with { IsPainted = true };
        }

        return kept;
    }

    private void Paint(Camera camera, Material? skybox, Viewport target)
    {
        target.Clear(gpu.Gl, camera.BackgroundColor);
        if (skybox is not null)
        {
            DrawSky(camera, skybox, target.Aspect);
        }

        foreach (BackdropPicture picture in _pictures)
        {
            gpu.DrawPicture(gpu.NameOf(picture.Texture), picture.Place, picture.Uv, Blending.Alpha, picture.Tint);
        }
    }

    /// <summary>
    /// The quad's second rectangle is the view plane at distance 1. With a field of view of 60
    /// degrees and an aspect of 2, top is 0.577 and right 1.155.
    /// </summary>
    private void DrawSky(Camera camera, Material skybox, float aspect)
    {
        GlProgram program = gpu.UseFlat("Sky.frag", skybox.MainTexture is null ? "" : "PANORAMA");
        if (skybox.MainTexture is { } panorama)
        {
            program.SetTexture("picture", 0, gpu.NameOf(panorama));
        }

        program.Set("viewToWorld", Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation));
        program.Set("skyColor", skybox.GetColor(MaterialKeys.SkyColor));
        program.Set("horizonColor", skybox.GetColor(MaterialKeys.HorizonColor));
        program.Set("groundColor", skybox.GetColor(MaterialKeys.GroundColor));
        float top = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2), right = top * aspect;
        gpu.DrawQuad(program, Graphics.Whole, new Rect(-right, -top, 2 * right, 2 * top), Blending.None);
    }

    private readonly record struct Layer(int TextureId, int Version, Sampling Sampling, Rect Place, Rect Uv, Color Tint)
    {
        public static Layer Of(BackdropPicture picture) =>
            new(picture.Texture.Id, picture.Texture.Version, Sampling.Of(picture.Texture), picture.Place, picture.Uv, picture.Tint);
    }

    /// <summary>
    /// Record equality would compare the array by reference, so KeptPicture compares the layers one
    /// by one.
    /// </summary>
    private sealed record Still(Color Color, Layer[] Layers, bool IsPainted);
}
