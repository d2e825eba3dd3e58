/*
 * Runs pictures, videos and 3D scenes through the background calls of VeltoDriveManager and checks
 * three things: what the camera shows, what is stored under the background key, and what is on
 * disk. InitBgCacheData opens the record, and backgrounds asked for before it are shown without
 * being stored. Solid colours and a test card make the picture readable from a few pixels.
 * HeldServer keeps a download open so that another request can overtake it.
 */
using System.Diagnostics;
using Velto.Base;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class BackgroundTests : StageTest
{
    /// <summary>
    /// The key joins the 7 given to InitBgCacheData with "_bg", so the tests that read this open
    /// record 7 first.
    /// </summary>
    private static BackgroundInfo Stored => DataCacheHelper.GetObject<BackgroundInfo>("7_bg")!;

    /// <summary>
    /// Renders a small picture and reads its centre, which is enough for backgrounds of one colour.
    /// </summary>
    private Color Shown => Stage.Picture(16, 16).GetPixel(8, 8);

    [Fact]
    public void A_picture_is_cropped_shown_upright_and_stored()
    {
        VeltoDriveManager.InitBgCacheData(7, "default");
        using var server = new HeldServer(File.ReadAllBytes(TestCard.Save(Path.Combine(Application.DataFolder, "card.png"), 400, 400)));
        string url = server.Url + "/card.png";
        LiveStage.Answers answers = Stage.SetPicture(url);
        // The download is held at this point, so progress has to arrive before the file is
        // complete.
        Host.RunUntil(() => answers.Percents.Any(percent => percent is > 44 and < 46));
        server.Release();
        answers.Succeeded();

        // The square 400 by 400 card is cropped to the 16:9 shape of the screen, and must not come
        // out mirrored or upside down.
        Assert.Equal((1920, 1080), (Stage.Screen.Picture.Texture!.Width, Stage.Screen.Picture.Texture.Height));
        Assert.Equal(TestCard.Upright, ReadCard());
        Assert.Equal(
            $$"""{"Type":0,"Address3D":null,"StageName3D":null,"Source3D":null,"Address2D":"{{url}}","AddressVideo":null}""",
            Preferences.GetString("7_bg"));
        // The address is already showing, so success is reported within the call, without a step
        // of the host.
        Assert.Equal(1, Stage.SetPicture(url).Successes);

        VeltoDriveManager.SetBackground2DPosition(600, 0);
        Near.Equal(Color.Red, Stage.Picture().Sample(0.8f, 0.9f));
        // Opening an existing record again must keep its address instead of taking the new
        // default.
        VeltoDriveManager.InitBgCacheData(7, "another default");
        Assert.Equal(url, VeltoDriveManager.GetBackgroundInfo()!.Address2D);
    }

    [Fact]
    public void Neither_a_placeholder_nor_a_picture_asked_for_before_the_record_is_stored()
    {
        // Asked for before the record is opened and finished afterwards: the picture shows, but
        // the record keeps "own".
        LiveStage.Answers early = Stage.SetPicture(Solid("red.png", Color.Red));
        VeltoDriveManager.InitBgCacheData(7, "own");
        early.Succeeded();
        Assert.Equal((Color.Red, "own"), (Shown, Stored.Address2D));

        string green = Solid("green.png", Color.Green);
        VeltoDriveManager.ShowPlaceholder2D(green);
        Host.RunUntil(() => VeltoDriveManager.GetLastBackground2DUrl() == green);
        Assert.Equal((Color.Green, "own"), (Shown, Stored.Address2D));

        // The same address as the placeholder, now set as a real choice, does reach the record.
        Stage.SetPicture(green).Succeeded();
        Assert.Equal(green, Stored.Address2D);
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("video")]
    [InlineData("scene")]
    public void A_superseded_download_keeps_its_file_and_changes_nothing(string kind)
    {
        VeltoDriveManager.InitBgCacheData(7, "");
        string red = Solid("red.png", Color.Red);
        Stage.SetPicture(red).Succeeded();
        using var server = new HeldServer(kind switch
        {
            "picture" => Texture2D.Solid(Color.Blue, 16, 9).EncodePng(),
            "video" => File.ReadAllBytes(Served("stages/NightLights.mp4")),
            _ => Room(),
        });

        LiveStage.Answers late = Set(kind, server.Url + "/late");
        // One download runs at a time, so the next one is refused while the server holds the
        // first.
        Assert.Equal(CacheDownload.Refused, Set(kind, server.Url + "/refused").Failed());
        // Waits until the request has arrived, so the download is really under way when the red
        // picture overtakes it.
        Host.RunUntil(() => server.IsAsked);
        // Red is on disk already and needs no download, which is why it is not refused.
        Stage.SetPicture(red).Succeeded();
        server.Release();
        // The overtaken file is still kept in the cache for later use.
        Host.RunUntil(() => Cached("late"));
        if (kind == "scene")
        {
            // An overtaken scene reports no success, unlike a picture or a video. Running another
            // scene load to its end first gives a late success the time to show up.
            Stage.SetScene(Stage.Serve("junk", [1]), "Other").Failed();
            Assert.Equal(0, late.Successes);
        }
        else
        {
            late.Succeeded();
        }

        // The red picture must remain both on screen and in the record, whichever kind arrived
        // late.
        Assert.Equal((Color.Red, 0, red), (Shown, Stored.Type, Stored.Address2D));
    }

    /// <summary>
    /// Besides junk, missing files and odd names, the last case is a readable package whose root is
    /// called "Other" while Set asks for "Room".
    /// </summary>
    [Theory]
    [InlineData("picture", "junk")]
    [InlineData("picture", "missing")]
    [InlineData("picture", "..")]
    [InlineData("picture", "")]
    [InlineData("video", "junk")]
    [InlineData("video", @"..\junk")]
    [InlineData("scene", "junk")]
    [InlineData("scene", "other-room")]
    public void A_background_that_cannot_be_shown_is_reported_and_not_cached(string kind, string name)
    {
        VeltoDriveManager.InitBgCacheData(7, "");
        string red = Solid("red.png", Color.Red);
        Stage.SetPicture(red).Succeeded();
        Stage.Serve("junk", "nothing to look at"u8.ToArray());
        Stage.Serve("other-room", Room("Other"));

        Assert.NotEmpty(Set(kind, $"{Stage.Server.Url}/{name}").Failed());

        Assert.Equal((Color.Red, 0, red), (Shown, Stored.Type, Stored.Address2D));
        // A file that was downloaded but could not be shown is removed, so that a later try does
        // not meet the same broken copy.
        Assert.False(Cached("junk") || Cached("other-room"));
    }

    [Fact]
    public void A_video_plays_upright_loops_and_stops_when_it_is_hidden()
    {
        VeltoDriveManager.InitBgCacheData(7, "");
        string url = Stage.Serve(CardThenBlack());
        Stage.SetVideo(url).Succeeded();
        Assert.Equal((1, url), (Stored.Type, Stored.AddressVideo));

        // The card has to come back after the black part, so a video that stops at its end or
        // freezes on a frame fails. "????" is what the reader returns for black.
        for (int loop = 0; loop < 2; loop++)
        {
            Host.RunUntil(() => ReadCard() == TestCard.Upright);
            Host.RunUntil(() => ReadCard() == "????");
        }

        Stage.SetPicture(Solid("red.png", Color.Red)).Succeeded();
        // Hiding the video must also stop its playback.
        Assert.False(Stage.Screen.Video.IsPlaying);
        Assert.Equal(Color.Red, Shown);
    }

    [Fact]
    public void A_3D_scene_takes_the_place_of_the_picture_and_of_the_previous_scene()
    {
        Label tip = WatchTips();
        VeltoDriveManager.InitBgCacheData(7, "");
        string red = Solid("red.png", Color.Red), room = Stage.Serve("room.glb", Room());
        Stage.SetPicture(red).Succeeded();
        Stage.SetScene(Stage.Serve(Served("stages/DanceStage.glb")), "DanceStage").Succeeded();
        // Kept in order to see below that the next scene destroys this one.
        StageDirector director = SceneObject.FindComponent<StageDirector>()!;
        Assert.Equal(("DanceStage", 1, 3), (director.StageName, director.Lights.Count, director.CameraPoints.Count));

        string dance = Stored.Source3D!;
        // Records what is stored at the moment of the callback. It is still the dance stage, so
        // success is reported before the record changes.
        string? storedAtSuccess = null;
        VeltoDriveManager.SetBackground3D(
            FilePathConfig.GetScene3DFolder() + "room.glb", "Room", room, () => storedAtSuccess = Stored.Source3D, null, null);
        Host.RunUntil(() => storedAtSuccess is not null);
        Assert.False(director.IsAlive);
        Assert.Equal(dance, storedAtSuccess);
        Assert.Equal((Color.Blue, 2, room, "Room", "加载完成"), (Shown, Stored.Type, Stored.Source3D, Stored.StageName3D, tip.Text));

        Stage.SetPicture(red).Succeeded();
        // Going back to a picture changes the type to 0 but leaves the last scene's address in the
        // record.
        Assert.Equal((Color.Red, 0, room), (Shown, Stored.Type, Stored.Source3D));
    }

    [Fact]
    public void A_picture_needs_a_stage_and_is_loaded_again_on_a_new_one()
    {
        string red = Solid("red.png", Color.Red);
        Stage.SetPicture(red).Succeeded();
        // Takes the canvas away, so the next picture must fail before a request is sent for it.
        Stage.Screen.Picture.Owner.DestroyNow();
        Assert.Equal("Background Canvas Not Enable", Stage.SetPicture(Solid("green.png", Color.Green)).Failed());

        var screen = BackgroundScreen.Create(Stage.Camera);
        VeltoDriveManager.UpdateBgByScene(screen.Picture, screen.Video);
        Stage.SetPicture(red).Succeeded();
        Assert.Equal(Color.Red, Shown);
        // Red was asked for once: the second load came from disk, though it had to be put on a new
        // screen.
        Assert.Single(Stage.Server.Requests);
    }

    [Fact]
    public void On_a_new_stage_an_empty_address_succeeds_at_once_and_a_3D_scene_is_not_slid()
    {
        VeltoDriveManager.InitBgCacheData(7, "own");
        VeltoDriveManager.UpdateBgByScene(Stage.Screen.Picture, Stage.Screen.Video);
        // An empty address clears the picture at once and leaves the stored address alone.
        Assert.Equal(1, Stage.SetPicture("").Successes);
        Assert.Equal((null, "own"), (Stage.Screen.Picture.Texture, Stored.Address2D));

        Stage.SetScene(Stage.Serve("room.glb", Room()), "Room").Succeeded();
        Vector3 place = Stage.Screen.Picture.Transform.LocalPosition;
        // While a 3D scene is showing, a new 2D position must not move the picture object.
        VeltoDriveManager.SetBackground2DPosition(300, 40);
        Assert.Equal(place, Stage.Screen.Picture.Transform.LocalPosition);
        // The scene file is the one request, so the empty address caused none.
        Assert.Single(Stage.Server.Requests);
    }

    private static bool Cached(string name) => Directory.EnumerateFiles(FilePathConfig.GetCache(), name, SearchOption.AllDirectories).Any();

    /// <summary>A package with a blue wall in front of the camera.</summary>
    private static byte[] Room(string name = "Room")
    {
        // The root's name matters, because a scene is looked up by the name given with its
        // address.
        SceneObject wall = Primitives.Create(Primitives.Quad, new Material(Shader.Unlit) { Color = Color.Blue });
        (wall.Name, wall.Transform.Position) = (name, Vector3.UnitZ);
        byte[] package = PackageWriter.Write(wall);
        // Removed at once, so that a blue picture can come from the loaded package and not from
        // this wall.
        wall.DestroyNow();
        return package;
    }

    private static string CardThenBlack()
    {
        string card = TestCard.Save(Path.Combine(Application.DataFolder, "card.png"), 128, 72), video = Path.ChangeExtension(card, "mp4");
        // The card shows for 0.3 of the 0.6 seconds and black covers it for the rest, so each loop
        // has two states to tell apart.
        const string BlackLater = "drawbox=c=black:t=fill:enable='gte(t,0.3)'";
        using var encoder = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-loop", "1", "-i", card, "-t", "0.6", "-vf", BlackLater, video]);
        // The file is complete only once the encoder has ended; ffmpeg has to be installed for
        // this test.
        encoder.WaitForExit();
        return video;
    }

    private string ReadCard()
    {
        Texture2D picture = Stage.Picture(128, 72);
        // The card reader and Sample count the height from opposite edges, hence 1 - y.
        return TestCard.Read((x, y) => picture.Sample(x, 1 - y));
    }

    /// <summary>
    /// Drawn at the size pictures are cropped to, so cropping cannot change what is seen.
    /// </summary>
    private string Solid(string name, Color color) => Stage.Serve(name, Texture2D.Solid(color, 1920, 1080).EncodePng());

    /// <summary>
    /// Other kinds are loaded as a scene with the root "Room", the default name in the packages
    /// that Room builds.
    /// </summary>
    private LiveStage.Answers Set(string kind, string url) => kind switch
    {
        "picture" => Stage.SetPicture(url),
        "video" => Stage.SetVideo(url),
        _ => Stage.SetScene(url, "Room"),
    };
}
