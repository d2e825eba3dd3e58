namespace Velto.Rendering;

/// <summary>Draws what lies behind the scene: the camera's colour, the skybox and the backdrops' pictures.</summary>
internal sealed class BackgroundPass(GpuResources gpu)
{
    private readonly List<BackdropPicture> _pictures = [];

    public void Draw(Camera camera, Material? skybox, Viewport target)
    {
        foreach (Backdrop backdrop in World.Current.Components<Backdrop>().Where(each => each.IsRunning))
        {
            backdrop.AddPictures(camera, target.Aspect, _pictures);
        }

        target.Clear(gpu.Gl, camera.BackgroundColor);
        if (camera.Clear == CameraClear.Skybox && skybox is { IsAlive: true })
        {
            DrawSky(camera, skybox, target.Aspect);
        }

        foreach (BackdropPicture picture in _pictures)
        {
            gpu.DrawPicture(gpu.NameOf(picture.Texture), picture.Place, picture.Uv, Blending.Alpha, picture.Tint);
        }

        _pictures.Clear();
    }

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
}
