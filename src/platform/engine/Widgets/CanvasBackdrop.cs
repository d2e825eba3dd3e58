namespace Velto.Engine;

/// <summary>Gives a canvas's camera the pictures on that canvas, upright and behind everything else that it draws.</summary>
internal sealed class CanvasBackdrop : Backdrop
{
    public override void AddPictures(Camera camera, float aspect, List<BackdropPicture> pictures)
    {
        if (Owner.Get<Canvas>() is not { IsRunning: true, Mode: not CanvasMode.Overlay } canvas || canvas.Camera != camera)
        {
            return;
        }

        PaintList list = canvas.DrawInOwnSpace(aspect);
        Matrix3x2 toView = canvas.Mode == CanvasMode.Camera ? Filling(list.Bounds) : SeenBy(camera, aspect);
        foreach (PaintItem item in list.Items)
        {
            if (item.Look is PictureLook picture)
            {
                Color tint = picture.Tint with { A = picture.Tint.A * item.Opacity };
                pictures.Add(new BackdropPicture(picture.Texture, picture.Area.Transformed(item.Placement * toView), picture.Uv, tint));
            }
        }
    }

    private static Matrix3x2 Filling(Rect area) => Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(Vector2.One / area.Size);

    /// <summary>From the canvas to the view; exact while the canvas faces the camera.</summary>
    private Matrix3x2 SeenBy(Camera camera, float aspect)
    {
        Matrix4x4 m = Transform.LocalToWorld * camera.WorldToView * camera.Projection(aspect);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42)
            * Matrix3x2.CreateScale(0.5f / m.M44) * Matrix3x2.CreateTranslation(0.5f, 0.5f);
    }
}
