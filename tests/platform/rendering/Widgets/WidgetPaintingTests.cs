/*
 * Paints widgets through a headless host and checks the result by a coarse four-letter summary or
 * by comparing pixel buffers. Square places a centred widget, Quarters gives a texture whose
 * corners differ, and Corners turns a picture into letters in the order bottom left, bottom right,
 * top left, top right. The tests work on a canvas of 1080 by 1920 units and read much smaller
 * pictures of it. The host and the overlay canvas are made anew for each test case, and the host
 * is disposed after it.
 */
using SkiaSharp;

namespace Velto.Rendering.Tests;

public sealed class WidgetPaintingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in written order, so the host already exists when the canvas is
    /// created. Keep this field below it.
    /// </summary>
    private readonly SceneObject _root = Canvas.Create("Canvas").Owner;

    public void Dispose() => _host.Dispose();

    // The expected corners are bottom left, bottom right, top left and top right.
    [Theory]
    [InlineData(0, 1, false, "RGBW")]
    [InlineData(90, 1, false, "BRWG")]
    [InlineData(0, -1, false, "GRWB")]
    [InlineData(0, 1, true, "BWRG")]
    public void A_raw_image_turns_mirrors_and_flips(float degrees, float scaleX, bool flipped, string corners)
    {
        SceneObject picture = Square(_root, 1080);
        // A rectangle starting at 1 with height -1 reads the texture from top to bottom, which
        // swaps the rows and leaves left and right alone: RGBW becomes BWRG.
        picture.Add<RawImage>(image => image.Texture = Quarters()).UvRect = flipped ? new Rect(0, 1, 1, -1) : new Rect(0, 0, 1, 1);
        (picture.Transform.LocalEulerAngles, picture.Transform.LocalScale) = (new Vector3(0, 0, degrees), new Vector3(scaleX, 1, 1));

        Assert.Equal(corners, Corners(ScreenPicture.Take(0.1f)));
    }

    /// <summary>
    /// Half a horizontal fill keeps the left side and half a vertical one the bottom. A quarter of
    /// a radial fill covers only the top right, so it starts at the top and runs clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, "R.R.")]
    [InlineData(FillMethod.Vertical, 0.5f, "RR..")]
    [InlineData(FillMethod.Radial, 0.25f, "...R")]
    public void An_image_is_tinted_and_filled(FillMethod method, float amount, string corners)
    {
        Image image = Square(_root, 1080).Add<Image>();
        image.Sprite = Sprite.FromTexture(Texture2D.Solid(Color.White));
        (image.Color, image.FillMethod, image.FillAmount) = (Color.Red, method, amount);

        Assert.Equal(corners, Corners(ScreenPicture.Take(0.1f)));
    }

    [Fact]
    public void Painting_only_what_changed_gives_the_same_picture_as_painting_everything()
    {
        Image card = Square(_root, 600).Add<Image>(image => (image.Color, image.CornerRadius) = (Color.Blue with { A = 0.5f }, 40));
        Label label = Square(_root, 400).Add<Label>(label => (label.Text, label.Shadow) = ("你好", new Shadow(Color.Black, 10, 4)));
        RawImage picture = Square(_root, 100).Add<RawImage>(image => image.Texture = Quarters());
        using var layer = new WidgetLayer();
        Paint(layer);
        // Nothing changed since the first painting, so no rectangle may be reported. This also
        // settles the layer before the changes begin.
        Assert.Empty(Paint(layer));

        // The changes pile up on one layer and run in this order, so each is painted over the
        // state left by those before it. The label, for example, must move before it is hidden.
        Action[] changes =
        [
            () => label.Text = "再见 gy",
            () => ((Texture2D)picture.Texture!).LoadImage(Texture2D.Solid(Color.Yellow).EncodePng()),
            () => card.Transform.MoveToLastSibling(),
            () => label.Rect.AnchoredPosition = new Vector2(33, 500),
            () => label.Owner.SetActive(false),
            () => _root.Add<GroupAlpha>().Alpha = 0.5f,
        ];
        foreach (Action change in changes)
        {
            change();
            // The repainted area must be more than nothing and at most a third of the picture,
            // 43,200 of 129,600 pixels. Even the last change, which fades the whole canvas, has to
            // keep within that.
            Assert.InRange(Paint(layer).Sum(part => part.Width * part.Height), 1, 270 * 480 / 3);
            using var fresh = new WidgetLayer();
            Paint(fresh);
            // A layer with no past has to paint everything, so it serves as the reference. No byte
            // of the two buffers may differ by more than 24.
            Assert.InRange(fresh.Pixels.ToArray().Zip(layer.Pixels.ToArray(), (a, b) => Math.Abs(a - b)).Max(), 0, 24);
        }
    }

    [Fact]
    public void The_stage_camera_draws_its_own_canvas_and_never_the_overlay()
    {
        Camera camera = Camera.CreateMain();
        var stage = new SceneObject("Background");
        stage.Add<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera));
        stage.AddWidget("Picture").Add<RawImage>().Texture = Quarters();
        // This black square lies on the overlay. It would turn the camera's capture into dots if
        // the overlay leaked into it.
        Square(_root, 1080).Add<Image>().Color = Color.Black;

        Assert.Equal("RGBW", Corners(Studio.Current.Capture(camera, 108, 192)));
        Texture2D screen = ScreenPicture.Take(0.1f);
        // The square covers the middle of the screen but not its full height, so the middle reads
        // black while pixel (5, 5), below it, still shows the stage picture's red quarter.
        Assert.Equal(("....", Color.Red), (Corners(screen), screen.GetPixel(5, 5)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_in_the_world_is_drawn_to_scale(bool belongsToTheCamera)
    {
        Studio studio = Studio.Current;
        Camera camera = new SceneObject("Camera").Add<Camera>(lens => (lens.Orthographic, lens.OrthographicSize) = (true, 1));
        camera.BackgroundColor = Color.Black;
        var board = new SceneObject("Board");
        (board.Transform.Position, board.Transform.LocalScale) = (new Vector3(0, 0, 5), new Vector3(0.01f));
        // A world canvas with no camera of its own must be drawn too, and look the same.
        board.Add<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.World, belongsToTheCamera ? camera : null));
        board.Rect.Size = new Vector2(1000);
        SceneObject picture = Square(board, 400);
        picture.Add<RawImage>().Texture = Quarters();
        // At scale 0.01 the picture is 4 units wide and moves 2 to the right, so it spans 0 to 4.
        // The view is 2 units over 108 pixels, which puts the sampled points at 0.5 either side:
        // the left ones miss the picture and the right ones hit its left half, red below blue.
        picture.Transform.LocalPosition += new Vector3(200, 0, 0);
        _host.Step();

        Assert.Equal(".R.B", Corners(studio.Capture(camera, 108, 108)));
    }

    /// <summary>
    /// Draws the overlay at a quarter of its size and returns the rectangles that the layer had to
    /// repaint.
    /// </summary>
    private static IReadOnlyList<SKRectI> Paint(WidgetLayer layer) => layer.Update(Overlay.Draw(), new Rect(0, 0, 1080, 1920), 270, 480);

    private static SceneObject Square(SceneObject parent, float side)
    {
        SceneObject square = parent.AddWidget("Square");
        square.Rect.Pin(Alignment.Center, Vector2.Zero, new Vector2(side));
        return square;
    }

    /// <summary>Red and green below, blue and white above.</summary>
    private static Texture2D Quarters()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var texture = new Texture2D(16, 16) { Wrap = TextureWrap.Clamp };
        // Integer division picks the colour, with rows counted from the bottom. Index 136 is row
        // 8, column 8: 136 / 128 * 2 + 8 / 8 = 3, white.
        texture.SetPixels([.. Enumerable.Range(0, 256).Select(index => colors[index / 128 * 2 + index % 16 / 8])]);
        return texture;
    }

    /// <summary>The colours at four points round the picture's middle, as letters; black is a dot.</summary>
    private static string Corners(Texture2D picture) => string.Concat(
        from y in (int[])[-27, 27]
        from x in (int[])[-27, 27]
        let color = picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y)
        select ".RGYBMCW"[(color.R > 0.5f ? 1 : 0) + (color.G > 0.5f ? 2 : 0) + (color.B > 0.5f ? 4 : 0)]);
}
