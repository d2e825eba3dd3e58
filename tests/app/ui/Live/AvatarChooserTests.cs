/*
 * Tests the character panel of the live screen: downloading, choosing, marking and placing
 * avatars. The tests open the panel, act on entries by their index under ContentCh, and compare
 * the Stage, the marked entries and the files on disk. Faults on the phone's server replace its
 * replies, so damaged files and odd lists can be served and then cleared again. A choice takes
 * effect over many frames, so its result is awaited through a tip or the stage's model.
 */
using Velto.Base;
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class AvatarChooserTests : LiveScreenTest
{
    private const string Boy = "ContentCh/1";

    [Fact]
    public void A_download_leaves_the_avatar_on_stage_and_can_be_tried_again_after_a_failure()
    {
        GoLive();
        SceneObject? girl = Model();
        Open("BtnChSetting", "ContentCh");
        Assert.Null(Sight.TryFind("ContentCh/0/BtnDowVrm"));

        Phone.Server.Faults.Set("/files/boy*", new Fault.Reply("", 404));
        Host.Click($"{Boy}/BtnDowVrm");
        // The button goes as soon as the download starts and returns when it fails, which is what
        // the next wait relies on.
        Assert.Null(Sight.TryFind($"{Boy}/BtnDowVrm"));
        Host.RunUntil(() => Sight.TryFind($"{Boy}/BtnDowVrm") is not null);

        Phone.Server.Faults.Clear();
        Host.Click($"{Boy}/BtnDowVrm");
        Host.RunUntil(() => Sight.TryFind($"{Boy}/SdrLoadVrm") is null);

        Assert.Null(Sight.TryFind($"{Boy}/BtnDowVrm"));
        Assert.Equal(2, Directory.GetFiles(FilePathConfig.GetDownloadFolder(), "*.vrm").Length);
        // Compares the object itself, not its name, so a reload of the same avatar would also be
        // noticed.
        Assert.True(girl is { IsAlive: true } && girl == Model());
        Assert.Equal([0], Marked("ContentCh"));
    }

    [Fact]
    public void A_corrupt_avatar_brings_the_previous_one_back()
    {
        GoLive();
        string? girl = Stage.Model;
        Open("BtnChSetting", "ContentCh");
        // Status 200 lets the download itself succeed, so the failure comes from loading the file.
        Phone.Server.Faults.Set("/files/boy*", new Fault.Reply("no model at all", 200));

        Choose(Boy);
        Phone.WaitForText("请检查模型是否正常，正在返回...");
        Host.RunUntil(() => Stage.Model == girl && Marked("ContentCh") is [0]);

        Phone.Server.Faults.Clear();
        // The same entry is chosen again without clearing anything by hand: the corrupt file must
        // not be kept as a finished download.
        Choose(Boy);
        Phone.WaitForText("加载完成");
        Assert.NotEqual(girl, Stage.Model);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("people/thanks.mkv")]
    public void A_switch_never_shows_spread_arms_whether_or_not_somebody_is_in_view(string? clip)
    {
        GoLive(clip is null ? TestCard.Save(Artifacts.File("cards/nobody.png"), 640, 480) : Samples.File(clip));
        string? girl = Stage.Model;
        float widest = 0;
        // Measured on every drawn frame, because a model in its rest pose with spread arms could
        // be visible for a single frame and be missed by a check at the end.
        Host.World.On(FramePhase.Draw, () => widest = Math.Max(widest, Math.Abs(Stage.LeftHand.X - Stage.RightHand.X)));

        Open("BtnChSetting", "ContentCh");
        Choose(Boy);
        Host.RunUntil(() => Stage.Model is { } model && model != girl);
        int driven = Stage.DrivenFrames;
        // With a clip, waits until the new model has been driven for more than ten frames. Without
        // one nobody is tracked, so the condition is true at once and just the second below is
        // waited.
        Host.RunUntil(() => clip is null || Stage.DrivenFrames > driven + 10);
        Host.RunFor(1);

        Assert.True(widest < 1.25f, $"The hands were {widest} screen widths apart.");
    }

    [Fact]
    public void The_choice_is_marked_in_both_orientations_and_a_hasty_second_tap_is_refused()
    {
        GoLive();
        Open("BtnChSetting", "ContentCh");
        Host.Click("BtnBack");
        // The choice is made in the other orientation and looked up after turning back, so the
        // mark has to come from shared state and not from one panel.
        TurnScreen();
        Open("BtnChSetting", "ContentCh");
        Choose(Boy);
        Phone.WaitForText("加载完成");
        Host.Click("BtnBack");
        TurnScreen();

        Host.Click("BtnChSetting");
        Assert.Equal([1], Marked("ContentCh"));
        Assert.Null(Sight.TryFind($"{Boy}/BtnDowVrm"));
        Host.Click("BtnBack");

        Open("BtnBgSetting", "ContentBg");
        Choose("ContentBg/1");
        Host.Click("BtnBack");
        Host.Click("BtnChSetting");
        // This tap follows shortly after a choice in the background panel, so the refusal covers
        // both panels, and the mark stays where it was.
        Host.Click("ContentCh/0/BtnItemOnclick");
        Assert.True(Sight.Shows("您操作过快，稍后在点击"));
        Assert.Equal([1], Marked("ContentCh"));
    }

    [Fact]
    public void Without_storage_a_tap_explains_why_it_is_needed()
    {
        GoLive();
        Open("BtnChSetting", "ContentCh");
        // Permission is withdrawn after the stage is up, so the tap itself has to check for it.
        Permissions.Decide(Permissions.ReadStorage, false);

        Choose(Boy);

        Assert.True(Sight.Shows("存储权限使用说明"));
        Assert.Equal([0], Marked("ContentCh"));
    }

    [Fact]
    public void The_sliders_move_the_stage_and_reset_frames_the_face()
    {
        GoLive();
        Open("BtnChSetting", "ContentCh");
        // A snapshot, so that the first three sliders are judged by how far they move the view and
        // not by absolute positions.
        StageView start = Stage;

        Host.Slide("SldUpDowm", 0.8f);
        Assert.True(Stage.Face.Y < start.Face.Y - 0.15f);
        Host.Slide("SldChScale", 0.5f);
        Assert.Equal(13, Stage.Camera.Z - start.Camera.Z, 0.1);
        Host.Slide("SldCamRot", 1);
        Assert.True(Stage.Camera.Y > start.Camera.Y + 3);
        Host.Slide("SldLeftRight", 0);
        // The left end of this slider is -90 on the 2D image's x axis, which the reset below must
        // bring back to 0.
        Assert.Equal(-90, VeltoDriveManager.Get2DImage()!.Transform.LocalPosition.X, 0.5);

        Host.Click("BtnBack");
        // The reset is pressed in the other orientation, so it has to act on the shared placement
        // and not just on the panel where the sliders were moved.
        TurnScreen();
        Open("BtnChSetting", "ContentCh");
        Host.Click("BtnSizeHoming");

        CameraTransformConfig camera = VeltoDriveManager.GetParams()!;
        Assert.Equal((2.5f, 0f, 0.4f), (camera.cameraZ, camera.cameraUDAngle, VeltoDriveManager.GetAvatarPosition().Y));
        Assert.Equal(0, VeltoDriveManager.Get2DImage()!.Transform.LocalPosition.X);
        Assert.InRange(Stage.Face.Y, 0.55f, 0.8f);
    }

    [Fact]
    public void A_run_that_ends_before_the_avatar_is_placed_keeps_the_stored_placement()
    {
        GoLive();
        Host.Click("BtnChSetting");
        // The reset leaves a height of 0.4, which is the stored value that the last run looks for.
        Host.Click("BtnSizeHoming");

        // Without storage the stage never comes as far as placing the avatar.
        Phone.Restart();
        Permissions.Decide(Permissions.WriteStorage, false);
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
        Host.Click("BtnChSetting");
        Host.Slide("SldUpDowm", 1);
        // There is no placement yet, so the slider has nothing to move. Its value of 1 must not be
        // written over the stored height either.
        Assert.Null(VeltoDriveManager.GetAvatarStateParams());

        Restart();
        AwaitStage();
        Assert.Equal(0.4f, VeltoDriveManager.GetAvatarPosition().Y);
    }

    [Fact]
    public void An_own_character_loads_as_its_source_says_and_entries_without_a_name_or_an_id_are_left_bare()
    {
        GoLive();
        List<UserAvatarInfo> offered = Fetch<List<UserAvatarInfo>>(NetParamsBuilderForUser.GetChList(UserManager.GetUserInfo()!.user_id));
        UserAvatarInfo girl = offered[0];
        string? shaping = offered.First(character => character.type == 2).character_config;
        string? boy = AvatarFileBean.ModelAddress(offered[1].ch_file_list);
        // Of these six entries the null one and the one with an empty name are dropped. The other
        // four take indexes 0 to 3: the placeholder with id -1, the girl, then two entries that
        // share one config and address and differ in source.
        UserAvatarInfo?[] listed =
        [
            null,
            new() { id = 900, name = "" },
            new() { id = -1, name = "占位", type = 0, image_url = girl.image_url, ch_file_list = "[]" },
            girl,
            new() { id = 901, name = "捏脸", type = 3, source = 2, character_config = shaping, character_address = boy },
            new() { id = 902, name = "上传", type = 3, source = 0, character_config = shaping, character_address = boy, character_sex = 1 },
        ];
        Phone.Server.Faults.Set("/api/virtual_config/getVirtualCharacterList", new Fault.Reply(Json.Write(new { status = "ok", data = listed })));

        Open("BtnChSetting", "ContentCh");

        // The pictures come over the network, so a number of frames says nothing about whether they are here.
        Host.RunUntil(() => Picture("ContentCh/1") is not null, what: "the named character's picture");
        Assert.Equal(4, Sight.Find("ContentCh").Transform.Children.Count);
        // The girl is in use and sits at index 1, behind the placeholder, so the mark follows the
        // character and not the position in the list.
        Assert.Equal([1], Marked("ContentCh"));
        // Outside the toggle group the placeholder cannot take the mark from a real character. It
        // gets no picture either, although its record has an image address.
        Assert.Null(Sight.Find("ContentCh/0/Toggle").Get<Toggle>()!.Group);
        Assert.Null(Picture("ContentCh/0"));
        Assert.Null(Sight.TryFind("ContentCh/0/BtnDowVrm"));

        // Only a VRM load fetches the file at the character's address.
        string boyFile = FilePathConfig.GetDownloadFolder() + FileUtils.GetFileNameFromUrl(boy);
        Choose("ContentCh/2");
        Host.RunUntil(() => Stage.Model == "Velto_Boy");
        // Source 2 builds the character from its config: the model is on stage and no file was
        // fetched. Source 0 below downloads the file at the same address and gives another model.
        Assert.False(File.Exists(boyFile));
        Choose("ContentCh/3");
        Host.RunUntil(() => Stage.Model is { } model && model != "Velto_Boy");
        Assert.True(File.Exists(boyFile));
        Assert.Equal([3], Marked("ContentCh"));

        static Texture? Picture(string entry) => Sight.Find($"{entry}/BgRawImage").Get<Image>()!.Sprite?.Texture;
    }

    [Fact]
    public void On_the_AR_stage_the_sliders_are_locked_whether_the_panel_is_new_or_shown_again()
    {
        GoLive();
        // The panel is first created during AR, then shown again outside it and once more inside
        // it. A lock that is set only on creation would fail the second or third check.
        EnterAr(true);
        Host.Click("BtnChSetting");
        Assert.Equal([false], Sliders());
        Host.Click("BtnBack");

        EnterAr(false);
        Host.Click("BtnChSetting");
        Assert.Equal([true], Sliders());
        Host.Click("BtnBack");

        EnterAr(true);
        Host.Click("BtnChSetting");
        Assert.Equal([false], Sliders());

        void EnterAr(bool enters)
        {
            // The order is followed by a wait for both the mode and the background image, since
            // the stage is rebuilt in between.
            Raise(enters ? AllAddressPanels.ORDER_AR_START : AllAddressPanels.ORDER_AR_STOP);
            Host.RunUntil(() => SceneConfigIos.IsInAr == enters && SceneObject.Find("BackgroundRawImage") is not null);
        }

        static bool[] Sliders() =>
            [.. ((string[])["SldChScale", "SldUpDowm", "SldLeftRight", "SldCamRot"]).Select(name => Sight.Find(name).Get<Slider>()!.Interactable).Distinct()];
    }

    [Fact]
    public void Before_a_3D_scene_the_height_slider_moves_the_avatar_back_and_forth()
    {
        GoLive();
        string scene = Path.Combine(ProjectFolders.Content, "server", "stages", "DanceStage.glb");
        VeltoDriveManager.SetBackground3D(scene, "DanceStage", "http://127.0.0.1:9/DanceStage.glb", null, null, null);
        Host.RunUntil(() => VeltoDriveManager.GetBackgroundType() == EBackgroundTypes.Bg3D);
        AvatarTransformConfig placement = VeltoDriveManager.GetAvatarStateParams()!;
        float height = placement.avatarY;
        Open("BtnChSetting", "ContentCh");

        Host.Slide("SldUpDowm", 1);

        // Before a 3D scene the top of the slider puts the avatar at -2 on the z axis, while
        // avatarY, which it moves on a flat background, keeps its value. The placement fetched
        // before the slide is read again here, so the slider must change that same object.
        Assert.Equal(-2, placement.avatarZ, 0.001);
        Assert.Equal(height, placement.avatarY);
    }

    /// <summary>
    /// Expects one AvatarController in the world and throws otherwise; the model itself may be
    /// null.
    /// </summary>
    private static SceneObject? Model() => World.Current.Components<AvatarController>().Single().Model;
}
