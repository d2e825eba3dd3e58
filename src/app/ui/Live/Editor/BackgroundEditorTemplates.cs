namespace Velto.Ui;

/// <summary>The background editor's page, and the off-screen canvas whose picture it shows.</summary>
internal static class BackgroundEditorTemplates
{
    public const string UploadText = "上传";

    /// <summary>The side of the square on the page.</summary>
    private const float Side = 1000;

    /// <summary>Short side over long side. The stage shows such a band of the square and, in portrait, such a strip of that.</summary>
    private const float ScreenShape = 9f / 16;

    [Template(AllAddressPanels.DIALOG_ADD_BACKGROUND_PANEL)]
    private static SceneObject Page()
    {
        SceneObject page = Pages.Opaque();
        page.Add<CustomBGPreviewHandler>();
        SceneObject square = AddSquare(page);
        SceneObject words = page.AddColumn("Words", spacing: 16);
        Alignment alignment = Screen.IsLandscape ? Alignment.Left : Alignment.Center;
        words.AddText("TTitle", "自定义背景", TextKind.Headline, alignment);
        words.AddText("Hint", "拖动调整位置，滚轮或双指缩放\n框内的画面将成为直播背景", TextKind.Paragraph, alignment);
        SceneObject buttons = page.AddButtonPair("BtnCancel", "取消", "BtnUpload", UploadText);
        if (Screen.IsLandscape)
        {
            square.PinnedTo(Alignment.Left, 40);
            words.Wide(720).PinnedTo(Alignment.TopRight, 80, 100);
            buttons.Wide(720).PinnedTo(Alignment.BottomRight, 80, 80);
        }
        else
        {
            square.PinnedTo(Alignment.Center, y: -30);
            words.DockedTo(Alignment.Top, 150, Sizes.Margin);
            buttons.DockedTo(Alignment.Bottom, 150, 40);
        }

        return page;
    }

    [Template(AllAddressPanels.DIALOG_ADD_BACKGROUND_SAVEDSOURCECANVAS)]
    private static SceneObject OffScreen()
    {
        // The picture's whole width fills the square at first. For one of the captured size, a canvas unit is then a pixel of the page,
        // so that it moves with the finger.
        const float WorldPerPictureUnit = 2 / PictureFramer.WidthPerOrthographicSize;
        const float PictureScale = Side / PictureFramer.CaptureSide;

        var root = new SceneObject("SavedSourceCanvas");
        root.Transform.LocalScale = new Vector3(WorldPerPictureUnit / PictureScale);
        Camera camera = new SceneObject("SavedSourceCamera", root.Transform).Add<Camera>(added => added.Enabled = false);
        (camera.Orthographic, camera.CullingMask, camera.Clear, camera.BackgroundColor) = (true, 0, CameraClear.Color, Palette.Surface);
        camera.Transform.Position = new Vector3(0, 0, -10);
        root.Add<Canvas>(canvas => canvas.Mode = CanvasMode.World).Camera = camera;

        RawImage image = root.AddPart("SavedSourceImage").Add<RawImage>();
        image.Transform.LocalScale = new Vector3(PictureScale);
        root.Add<PictureFramer>(framer => (framer.SavedSourceImage, framer.SavedSourceCamera) = (image, camera));
        return root;
    }

    /// <summary>The square that is captured, dimmed outside what the stage will show, with a frame for each orientation.</summary>
    private static SceneObject AddSquare(SceneObject page)
    {
        const float Share = (float)PictureFramer.ViewHeight / PictureFramer.ViewWidth;
        const float Band = Side * ScreenShape;

        SceneObject square = page.AddPart("UserImage", Side, Side);
        square.Add<RawImage>().UvRect = new Rect((1 - Share) / 2, 0, Share, 1);
        foreach (Alignment edge in (Alignment[])[Alignment.Top, Alignment.Bottom])
        {
            square.AddPart("Shade", height: (Side - Band) / 2).DockedTo(edge).Painted(Palette.Scrim);
        }

        AddFrame(square, "横屏", Side, Band);
        AddFrame(square, "竖屏", Band * ScreenShape, Band);
        return square;
    }

    private static void AddFrame(SceneObject square, string caption, float width, float height)
    {
        SceneObject frame = square.AddPart("Frame", width, height).Painted(Color.Clear).Outlined(Color.White with { A = 0.9f }, 4);
        SceneObject tag = frame.AddRow("Tag", 0, Alignment.Center).Sized(104, 52).PinnedTo(Alignment.TopLeft, 16, 16);
        tag.Painted(Palette.ThinGlass, Sizes.Round).AddText("Text", caption, TextKind.Small);
    }
}
