namespace Velto.Ui;

/// <summary>The small window with the camera's own picture. It belongs to the main scene, because the camera runs through it.</summary>
public static class PreviewFrame
{
    public const string FrameName = "ImRtcFather";
    public const string PictureName = "RawImageRtcLocal";
    public const string TitleName = "TitleRtcLocal";

    private const float Radius = 24;

    /// <summary>The frame's middle, from the screen's bottom right corner.</summary>
    internal static Vector2 Home(bool landscape) => landscape ? new Vector2(-350, 250) : new Vector2(-214, 458);

    /// <summary>The frame cannot be seen until a live screen takes it on.</summary>
    public static SceneObject Create(SceneObject canvas)
    {
        SceneObject frame = canvas.AddPart(FrameName, 180, 240).Painted(Palette.Surface, Radius).With<MobilePreviewWindow>(_ => { });
        frame.Add<GroupAlpha>().Alpha = 0;
        frame.Rect.AnchorMin = frame.Rect.AnchorMax = Alignment.BottomRight.Point;
        frame.Rect.AnchoredPosition = Home(landscape: false);
        SceneObject picture = frame.AddPart(PictureName, 180, 240).With<RawImage>(image => image.CornerRadius = Radius);

        SceneObject title = frame.AddPart(TitleName, 180, 240).Painted(Color.Clear, Radius).Outlined(Color.White with { A = 0.85f }, 4);
        picture.Add<PictureStandIn>().StandIn = title.AddIcon("NoPicture", Icons.Camera, 72, Palette.Faint);
        title.AddIconButton("BtnClose", Icons.Close, 60, Palette.Glass).Outlined().PinnedTo(Alignment.TopRight, -22, -22);
        return frame;
    }

    /// <summary>Shows an icon for as long as the camera gives no picture.</summary>
    private sealed class PictureStandIn : Component
    {
        public SceneObject? StandIn { get; set; }

        protected override void OnLateFrame()
        {
            RawImage picture = Owner.Get<RawImage>()!;
            bool hasPicture = picture.Texture is { IsAlive: true };

            // Joining a channel gives the picture its size back, also inside a frame that is closed.
            picture.Color = hasPicture && Transform.Parent!.Owner.Rect.Width > 0 ? Color.White : Color.Clear;
            StandIn?.SetActive(!hasPicture);

            // The AR camera's picture is narrower than the frame.
            Transform.Parent!.Owner.Get<Image>()!.Color = hasPicture ? Color.Clear : Palette.Surface;
        }
    }
}
