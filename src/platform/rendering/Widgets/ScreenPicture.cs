namespace Velto.Rendering;

/// <summary>The screen as a picture, without a window: the widgets over the stage, if a graphics device draws one.</summary>
public static class ScreenPicture
{
    /// <param name="scale">Pixels of the picture for each of the screen's.</param>
    public static Texture2D Take(float scale = 0.5f)
    {
        (int width, int height) = ((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        Texture2D picture = Stage(width, height);
        PaintList list = Overlay.Draw();
        using var layer = new WidgetLayer();
        layer.Update(list, list.Bounds, width, height);
        layer.BlendOver(picture);
        return picture;
    }

    public static void Save(string path, float scale = 0.5f) => File.WriteAllBytes(path, Take(scale).EncodePng());

    private static Texture2D Stage(int width, int height)
    {
        if (Camera.All.LastOrDefault(camera => camera.TargetTexture is null) is not { } camera)
        {
            return Texture2D.Solid(Color.Black, width, height);
        }

        var target = new RenderTexture(width, height);
        camera.Render(target);
        Texture2D picture = target.ToTexture2D();
        target.Destroy();
        return picture;
    }
}
