namespace Velto.Ui;

/// <summary>The background editor's off-screen canvas: a picture that can be moved before a camera that can zoom.</summary>
internal sealed class PictureFramer : Component
{
    public const int CaptureSide = 1920;
    public const int ViewWidth = 1920, ViewHeight = 1080;

    /// <summary>The picture's width for each unit of the camera's orthographic size, at the start.</summary>
    public const float WidthPerOrthographicSize = 355.6f;

    private const float ZoomStep = 0.1f;
    private const float LeastOrthographicSize = 0.5f;

    private Texture2D? SavedSourceTexture;

    /// <summary>What the camera sees. The capture is the square in its middle.</summary>
    public RenderTexture View { get; private set; } = null!;

    public RawImage SavedSourceImage { get; set; } = null!;

    /// <summary>Switched off, so that it draws only after a change.</summary>
    public Camera SavedSourceCamera { get; set; } = null!;

    /// <summary>Takes the picture over, and frames its whole width.</summary>
    public void Show(Texture2D picture)
    {
        picture.Wrap = TextureWrap.Clamp;
        SavedSourceImage.Texture = SavedSourceTexture = picture;
        float ratio = (float)picture.Width / picture.Height, width = Math.Max(picture.Width, CaptureSide);
        SavedSourceImage.Owner.Add<AspectFitter>(fitter => (fitter.Mode, fitter.Ratio) = (AspectMode.WidthControlsHeight, ratio));
        Owner.Rect.Size = SavedSourceImage.Owner.Rect.Size = new Vector2(width, width / ratio);
        ZoomTo(width / WidthPerOrthographicSize);
    }

    public void PlusCustomBG() => ZoomTo(SavedSourceCamera.OrthographicSize - ZoomStep);

    public void ReduceCustomBG() => ZoomTo(SavedSourceCamera.OrthographicSize + ZoomStep);

    /// <summary>The picture's edge stops at the middle of the view, so the picture cannot get lost.</summary>
    public void MoveCustomBG(Vector3 pos)
    {
        Transform image = SavedSourceImage.Transform;
        Vector3 reach = new Vector3(SavedSourceImage.Owner.Rect.Size / 2, 0) * image.LocalScale;
        image.LocalPosition = Vector3.Clamp(image.LocalPosition + pos, -reach, reach);
        SavedSourceCamera.Render();
    }

    /// <summary>Saves the square as a PNG file. The editing can go on afterwards.</summary>
    public void CameraCapture(string fileName)
    {
        var square = new RenderTexture(CaptureSide, CaptureSide);
        SavedSourceCamera.Render(square);
        byte[] png = square.ToTexture2D().EncodePng();
        square.Destroy();
        Directory.CreateDirectory(Path.GetDirectoryName(fileName)!);
        File.WriteAllBytes(fileName, png);
        Log.Info($"Saved the background as {fileName}");
    }

    protected override void OnCreate() => SavedSourceCamera.TargetTexture = View = new RenderTexture(ViewWidth, ViewHeight);

    protected override void OnDestroy()
    {
        View.Destroy();
        SavedSourceTexture?.Destroy();
    }

    private void ZoomTo(float orthographicSize)
    {
        SavedSourceCamera.OrthographicSize = Math.Max(orthographicSize, LeastOrthographicSize);
        SavedSourceCamera.Render();
    }
}
