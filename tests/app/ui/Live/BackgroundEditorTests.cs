/*
 * Follows a picture from the phone's gallery through the editor, where it is dragged and zoomed,
 * to the upload, the background list and the stage. The constructor goes live, puts a 1280 by 720
 * card in the gallery and opens the list, so a test can call OpenEditor at once or replace the
 * gallery file first. Positions and sizes are measured on rendered pixels, by finding a red
 * square, or read from the camera of the PictureFramer.
 */
using Velto.Base;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Rendering;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class BackgroundEditorTests : LiveScreenTest
{
    private const string UploadRoute = "/api/user/upload";
    private const string AddRoute = "/api/virtual_config/addVirtualCustomBackground";
    private const string Unreadable = "无法读取这张图片";

    private readonly ShelfPicker _gallery;

    public BackgroundEditorTests()
    {
        GoLive();
        _ = Studio.Current;
        _gallery = new ShelfPicker();
        TestCard.Save(_gallery.Path, 1280, 720);
        Open("BtnBgSetting", "ContentBg");
    }

    /// <summary>
    /// Looked up afresh at each use, because closing the editor takes the framer with it. Single
    /// throws when no editor is open or when an earlier one was left behind.
    /// </summary>
    private static PictureFramer Framer => World.Current.Components<PictureFramer>().Single();

    private static float ViewSize => Framer.SavedSourceCamera.OrthographicSize;

    private static Vector2 Middle => Sight.Find("UserImage").Rect.ScreenBounds.Center;

    [Fact]
    public void What_is_framed_by_drag_and_wheel_comes_on_stage_unstretched_and_can_be_deleted()
    {
        // The square's centre is at (450, 350) and the picture's at (640, 480), so it starts off
        // centre on both axes and the drag has something to correct.
        PaintSquareAt(new Vector2(400, 300));
        OpenEditor();
        Rect atFirst = SquareInEditor();

        // The drag runs from the middle by the vector from the square to the middle, which brings
        // the square to the centre wherever it was.
        Host.Drag(Middle, Middle + Middle - atFirst.Center);
        for (int turn = 0; turn < 18; turn++)
        {
            Host.TurnWheel(Middle, 1);
        }

        // Frame and square are measured now, because the editor is gone after the upload.
        float frameHeight = Sight.Find("UserImage/Frame").Rect.Height;
        Rect framed = SquareInEditor();
        Assert.InRange(Vector2.Distance(framed.Center, Middle), 0, 4);
        // One and a half times as wide means that the view size has come down to two thirds of its
        // start.
        Assert.Equal(1.5f, framed.Width / atFirst.Width, 0.05f);

        string before = Stage.Background;
        Host.Click("BtnUpload");
        Host.RunUntil(() => Sight.TryFind("BtnDelete") is not null);
        Assert.Equal([nameof(LiveBaseItemMenu)], Phone.Pages);
        // The delete button's parent is the tile, and the tile's sibling index is the number
        // Choose needs.
        Choose($"ContentBg/{Sight.Find("BtnDelete").Transform.Parent!.SiblingIndex}");
        Host.RunUntil(() => Stage.Background != before);

        // With no layer left to draw, nothing of the scene can cover the square or add red pixels
        // of its own.
        Camera.Main!.CullingMask = 0;
        Rect onStage = RedIn(Studio.Current.Capture(Camera.Main, Screen.Width, Screen.Height));
        // The height of the frame becomes the height of the screen. If the frame were 960 high on
        // a screen of 1920, a square 150 wide in the editor would have to be 300 wide on stage.
        float screenPerFrame = Screen.Height / frameHeight;
        Assert.InRange(Vector2.Distance(onStage.Center, Screen.Size / 2), 0, 14);
        Assert.InRange(Vector2.Distance(onStage.Size, new Vector2(framed.Width * screenPerFrame)), 0, 14);
        // Equal sides show that the picture was not stretched on its way to the stage.
        Assert.Equal(onStage.Width, onStage.Height, 3f);

        Host.Click("BtnDelete");
        Host.RunUntil(() => Sight.TryFind("BtnDelete") is null);
    }

    [Fact]
    public void Zoom_starts_at_the_whole_width_steps_with_a_pinch_and_stays_above_nothing()
    {
        OpenEditor();
        Assert.Equal(5.3993f, ViewSize, 0.001f);
        Host.Click("BtnCancel");
        TestCard.Save(_gallery.Path, 4000, 300);
        OpenEditor();
        Assert.Equal(11.2486f, ViewSize, 0.001f);

        // Setting down a second finger only gives the distance to compare with, so the size must
        // not change yet.
        Host.Send(new InputEvent.PointerDown(Middle), new InputEvent.PointerDown(Middle + new Vector2(50, 0), Finger: 1));
        Assert.Equal(11.2486f, ViewSize, 0.001f);
        // The fingers go from 50 to 51 and on to 300 pixels apart, yet the size changes by 0.2 in
        // all: a pinch moves by a fixed step, not in proportion to the distance.
        Host.Send(new InputEvent.PointerMove(Middle + new Vector2(51, 0), 1), new InputEvent.PointerMove(Middle + new Vector2(300, 0), 1));
        Assert.Equal(11.4486f, ViewSize, 0.001f);

        // Less than one step is left here. Closing the fingers from 300 to 100 pixels would take
        // 0.05 down to -0.15 if nothing held it above zero.
        Framer.SavedSourceCamera.OrthographicSize = 0.05f;
        Host.Send(new InputEvent.PointerMove(Middle + new Vector2(100, 0), 1));
        Assert.True(ViewSize > 0);
        // The pinch must not have been taken for a drag as well.
        Assert.Equal(Vector3.Zero, Framer.SavedSourceImage.Transform.LocalPosition);
    }

    [Fact]
    public void After_a_refused_upload_or_add_the_picture_is_still_there_to_be_sent_again()
    {
        OpenEditor();
        // Each refusal holds for one request. In the first round the upload itself fails; in the
        // second it passes and the add request after it fails.
        foreach ((string route, string reason) in new[] { (UploadRoute, "太大"), (AddRoute, "太多") })
        {
            Phone.Server.Faults.Set(route, new Fault.Refuse(reason), 1);
            Host.Click("BtnUpload");
            Phone.WaitForText("上传失败：" + reason);
        }

        Host.TurnWheel(Middle, 1);
        // For x and y from 0 to 1 this samples the view from 0.4 to 0.6 across and from 0.7 down
        // to 0.3, where the card has to be whole and upright. The y axis is turned over because
        // the view counts upwards.
        Assert.Equal(TestCard.Upright, TestCard.Read((x, y) => Framer.View.ToTexture2D().Sample(0.4f + x / 5, 0.7f - y * 0.4f)));
        Phone.ClickTwiceAtOnce("BtnUpload");
        Phone.WaitForPage<LiveBaseItemMenu>();
        // Waits for all replies, so that a second picture added by the double click would be in
        // the list when it is counted.
        Phone.WaitForReplies();

        // Every tile has a delete button, but only those of own pictures are active.
        Assert.Single(Sight.Find("ContentBg").Transform.Children, tile => tile.Find("BtnDelete")!.Owner.ActiveSelf);
    }

    [Fact]
    public void Going_back_during_the_upload_adds_nothing_leaves_nothing_and_closes_no_other_page()
    {
        OpenEditor();
        // Kept here because the framer cannot be found once the editor has closed.
        RenderTexture view = Framer.View;
        Vector2 upload = Host.Reach(Sight.Find("BtnUpload"));

        // The tap goes straight to the input and the back key follows at once, so the editor is
        // left while its upload is still under way.
        Input.Send(new InputEvent.PointerDown(upload));
        Input.Send(new InputEvent.PointerUp(upload));
        Host.Press(Key.Escape);

        // Uploads take turns, so the editor's has been answered once this one has.
        bool answered = false;
        RequestHelperForBg.UploadBgFile(_gallery.Path, _ => answered = true, Assert.Fail);
        Host.RunUntil(() => answered);
        Phone.WaitForReplies();

        Assert.Equal([nameof(LiveBaseItemMenu)], Phone.Pages);
        // Two uploads are the editor's and the one made above; no add request may have followed
        // the editor's.
        Assert.Equal((2, 0), (Phone.Server.Faults.Seen(UploadRoute), Phone.Server.Faults.Seen(AddRoute)));
        Assert.Null(SceneObject.Find("SavedSourceCanvas"));
        Assert.False(view.IsAlive);
    }

    [Theory]
    [InlineData("BtnPhoto")]
    [InlineData("BtnPictures")]
    public void A_file_that_is_no_picture_gives_a_message_and_leaves_the_chooser_usable(string source)
    {
        // The first 200 bytes still begin like a picture file, but the image data is cut short.
        File.WriteAllBytes(_gallery.Path, File.ReadAllBytes(_gallery.Path)[..200]);

        Host.Click("BtnAddBg");
        Host.Click(source);
        Phone.WaitForText(Unreadable);

        Assert.Equal([nameof(LiveBaseItemMenu)], Phone.Pages);
        Assert.Null(SceneObject.Find("SavedSourceCanvas"));
        // A readable picture from the same source must then open the editor as usual.
        _gallery.Hold(Color.Red);
        OpenEditor();
    }

    [Fact]
    public void The_editor_fits_either_orientation()
    {
        File.Copy(Samples.File("people/portrait.png"), _gallery.Path, overwrite: true);
        foreach (string orientation in (string[])["portrait", "landscape"])
        {
            OpenEditor();
            ScreenPicture.Save(Artifacts.File($"sheets/background-editor-{orientation}.png"));
            Assert.Empty(Sight.CutLabels);
            Host.Click("BtnCancel");
            Host.Click("BtnBack");
            TurnScreen();
            Open("BtnBgSetting", "ContentBg");
        }
    }

    /// <summary>The bounds of the pure red pixels, y up.</summary>
    private static Rect RedIn(Texture2D picture)
    {
        // Pixels come row by row, so the remainder of the index is the column and the quotient the
        // row. With a width of 100, index 205 is (5, 2).
        Vector2[] red = [.. picture.GetPixels().Index().Where(pixel => pixel.Item is { R: > 0.8f, G: < 0.2f, B: < 0.2f })
            .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width))];
        (Vector2 min, Vector2 max) = (red.Aggregate(Vector2.Min), red.Aggregate(Vector2.Max) + Vector2.One);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Taken at full scale, so the result can be compared with screen positions such as Middle.
    /// </summary>
    private static Rect SquareInEditor() => RedIn(ScreenPicture.Take(scale: 1));

    private void PaintSquareAt(Vector2 corner)
    {
        Texture2D picture = Texture2D.Solid(Color.Blue, 1280, 960);
        for (int i = 0; i < 100 * 100; i++)
        {
            picture.SetPixel((int)corner.X + i % 100, (int)corner.Y + i / 100, Color.Red);
        }

        File.WriteAllBytes(_gallery.Path, picture.EncodePng());
    }

    /// <summary>
    /// Needs the background list to be open, and reads whatever file the gallery holds at that
    /// moment.
    /// </summary>
    private void OpenEditor()
    {
        Host.Click("BtnAddBg");
        Host.Click("BtnPhoto");
        Phone.WaitForPage<DialogAddBGPanel>();
    }
}
