/*
 * Checks what the stage camera shows while camera motions, dollies and the modes of CamrigManager
 * take turns in steering it. The constructor loads stage and avatar, so each test starts from the
 * user's view, usually notes it and expects it back once the steering ends. Tests of the rig call
 * SetUpRig first, as its modes need an avatar to follow. CameraManager.Mode tells who steers, and
 * View tells what came of it; the tests check both because one can be right without the other.
 */
using Velto.Content.Motions;
using Velto.Vrm;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

/// <summary>Camera motions, dollies and the camera rig on the built-in stage.</summary>
public sealed class StageShotTests : DanceStageTest
{
    public StageShotTests() => Enter(BuiltIn.Character("girl"));

    [Fact]
    public void Every_dolly_and_every_mode_of_the_rig_gives_its_own_view_of_the_avatar()
    {
        // Collects 23 pictures in the order in which they are taken; each mode is entered from the
        // one before it.
        var shots = new List<(string Label, Texture2D Picture)>();
        Take("user", () => { });
        Array.ForEach([1, 2, 3, 4], dolly => Take($"dolly {dolly}", () => VeltoDriveManager.PlayDolly(dolly), seconds: 2));
        VeltoDriveManager.PlayDolly(0);
        Take("free", SetUpRig);
        Array.ForEach([0, 1, 2, 3], framing => Take($"framing {framing}", () => CamrigManager.SwitchFollowGo(framing)));
        CamrigManager.SetFreeCMTransform(new Vector3(2, 1.2f, 6), new Vector3(0, 100, 0));
        Take("orbit", () => CamrigManager.SetCameraMode(CamrigMode.ThirdPerson));
        Take("look at", () => CamrigManager.SetCameraMode(CamrigMode.LookAt));
        Take("follow", () => CamrigManager.SetCameraMode(CamrigMode.Follow));
        CamrigManager.InitDanceCM();
        // Nothing is chosen here: the running dance changes its shots by itself, and waiting 2.45
        // s each time catches the next one. The first shot is checked by the left foot instead of
        // the neck.
        Array.ForEach([1, 2, 3, 4, 5, 6], shot => Take($"dance {shot}", () => { }, seconds: 2.45, shot == 1 ? LeftFoot : Neck));
        CamrigManager.StopDanceCM();
        CamrigManager.InitSingCM();
        Array.ForEach([1, 2, 3], shot => Take($"sing {shot}", () => { }, seconds: 2.45));
        CamrigManager.StopSingCM();
        CamrigManager.ChangePlayCameraMotionVMDStatus(true);
        CamrigManager.SetCameraMode(CamrigMode.VMD);
        var motion = new CamrigVMDController();
        Take("camera motion", () =>
        {
            motion.PlayVmd(CameraFile);
            // Stepped by hand, since nothing else in this test advances this controller; the
            // picture shows the opening of the motion.
            motion.Step();
        });

        Sheet.Save(Artifacts.File("sheets/stage-shots.png"));
        // Compares each pair once, as the inner list starts behind the outer item, and names both
        // shots of a pair that is too similar.
        Assert.Empty(
            from a in shots.Index()
            from b in shots.Skip(a.Index + 1)
            where Changed(a.Item.Picture, b.Picture) < 10_000
            select $"{a.Item.Label} looks like {b.Label}");

        void Take(string label, Action choose, double seconds = 0.1, HumanoidBone subject = Neck)
        {
            choose();
            Host.RunFor(seconds);
            shots.Add((label, Shoot(label)));
            Vector3 seenAt = Stage.Camera.WorldToViewport(Place(subject));
            // Z must be positive as well, because a point behind the camera can also fall between
            // 0 and 1 in X and Y.
            Assert.True(seenAt is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"{label} misses the avatar");
        }
    }

    [Fact]
    public void A_camera_motion_is_scaled_to_the_avatar_and_plays_only_before_a_3D_scene()
    {
        // Both keys hold the same view, so it stands still for the whole second; only the first is
        // orthographic.
        string path = new VmdFile().Camera(0, -45, new(10, 20, 30), new(0.1f, 0.2f, 0.3f), 50, isOrthographic: true)
            .Camera(30, -45, new(10, 20, 30), new(0.1f, 0.2f, 0.3f), 50).Save(Application.DataFolder + "/camera.vmd");
        SceneObject model = Stage.Controller.Model!;
        // The distance grows with the avatar: at a height of 1.83 m it is 45 * 0.2 = 9 m, at 1.525
        // m it would be 7.5 m.
        float distance = 45 * 0.2f * AvatarHelper.GetAvatarHeight(model.Get<Animator>(), model.Get<VrmInstance>()) / 1.83f;
        // The file holds radians: 0.1, 0.2 and 0.3 are 5.73, 11.46 and 17.19 degrees, with the
        // middle one reversed.
        Quaternion turn = Quaternion.Euler(5.73f, -11.46f, 17.19f);
        var usersView = View;
        VeltoDriveManager.SetCameraVmd(path);
        Host.Step();
        // The camera stands off from its target along the turned forward axis, so it needs the
        // half turn to look back at it.
        AssertView((new Vector3(-1, 1.8f, 3.2f) + turn * Vector3.Forward * distance, turn * Quaternion.Euler(0, 180, 0), 50));
        Assert.True(Stage.Camera.Orthographic);
        Host.RunFor(1);
        AssertView(usersView);
        Assert.False(Stage.Camera.Orthographic);

        // With a flat picture as background the same file must be ignored, and the mode stays with
        // the user at once.
        Stage.SetPicture(Stage.Serve("plain.png", Stage.Picture(4, 4).EncodePng())).Succeeded();
        VeltoDriveManager.SetCameraVmd(path);
        Assert.Equal(ECameraMode.ByUser, CameraManager.Mode);
    }

    /// <summary>
    /// All four dollies still run after 4 s. By 16 s the first two have ended by themselves, while
    /// the other two go on until CameraRestore. Either way the view to come back is the user's from
    /// before the camera motion, not the one the dolly took over from.
    /// </summary>
    [Theory]
    [InlineData(1, ECameraMode.ByUser)]
    [InlineData(2, ECameraMode.ByUser)]
    [InlineData(3, ECameraMode.Dolly)]
    [InlineData(4, ECameraMode.Dolly)]
    public void A_dolly_takes_over_from_a_camera_motion_and_only_an_open_track_ends_by_itself(int dolly, ECameraMode later)
    {
        var usersView = View;
        VeltoDriveManager.SetCameraVmd(CameraFile);
        Host.Step();
        VeltoDriveManager.PlayDolly(dolly);
        Host.RunFor(4);
        Assert.Equal(ECameraMode.Dolly, CameraManager.Mode);
        Host.RunFor(12);
        Assert.Equal(later, CameraManager.Mode);
        if (later == ECameraMode.Dolly)
        {
            VeltoDriveManager.CameraRestore();
        }

        Host.Step();
        AssertView(usersView);
    }

    /// <summary>
    /// No camera motion was started here, so the stop has to act on the dolly alone.
    /// </summary>
    [Fact]
    public void Stopping_a_camera_motion_also_ends_a_dolly_shot_and_gives_the_user_the_view_back()
    {
        var usersView = View;
        VeltoDriveManager.PlayDolly(4);
        Host.RunFor(1);
        Assert.NotEqual(usersView.Place, View.Place);

        VeltoDriveManager.StopVmdCamera();
        Host.RunFor(1);
        Assert.Equal(ECameraMode.ByUser, CameraManager.Mode);
        AssertView(usersView);
    }

    [Fact]
    public void Stopping_a_camera_motion_in_AR_moves_no_camera()
    {
        VeltoDriveManager.SwitchCameraMode(ECameraMode.AR);
        // A field of view of 61 set during AR would be lost if stopping restored an earlier view;
        // only the mode may change.
        Stage.Camera.FieldOfView = 61;
        var view = View;
        VeltoDriveManager.StopVmdCamera();
        Host.Step();
        Assert.Equal((ECameraMode.ByUser, view), (CameraManager.Mode, View));
    }

    [Fact]
    public void Scripts_the_back_screen_and_modes_that_show_nothing_leave_the_view_to_the_free_camera()
    {
        SetUpRig();
        CamrigManager.SwitchFollowGo(ECamrigFollowGoMode.UpperBodyFar);
        // Worked out before the other calls, as the view that must survive them: 5 m in front of
        // the chest, looking back at it.
        var free = (Place(Chest) + Vector3.Forward * 5, Quaternion.Euler(0, 180, 0), 20);
        Camera screen = SceneObject.Find("CMBackScreen")!.Add<Camera>(camera => camera.TargetTexture = new RenderTexture(16, 9));
        CamrigManager.SetScreenCamera();
        CamrigManager.InitDanceCM();
        Host.RunFor(3);
        CamrigManager.StopDanceCM();
        CamrigManager.SetCameraMode(CamrigMode.VMD);
        // A mode of 7 is not taken over, so the mode read below is still VMD.
        CamrigManager.SetCameraMode(7);
        Host.Step();
        AssertView(free);
        Assert.Equal((CamrigMode.VMD, 3), (CamrigManager.GetCameraMode(), screen.FieldOfView));
        // Z is the depth and is cleared, which leaves the check that the head is in the middle of
        // the screen's picture.
        Near.Equal(new Vector3(0.5f, 0.5f, 0), screen.WorldToViewport(Place(Head)) with { Z = 0 });
    }

    [Fact]
    public void A_motion_player_of_its_own_moves_the_main_camera()
    {
        var usersView = View;
        CamrigVMDPlayer player = new SceneObject().Add<CamrigVMDPlayer>();
        // A missing file must not spoil the player, which is used again right after it.
        Assert.ThrowsAny<IOException>(() => player.PlayVmd("missing.vmd"));
        player.PlayVmd(CameraFile);
        Host.RunFor(1);
        Assert.Equal((30, true), (View.FieldOfView, Host.Logged("height of vrm:1.83")));
        // Together with the second before, this passes the 8 s of the motion, so the user's view
        // must be back.
        Host.RunFor(7.1);
        AssertView(usersView);
    }

    [Fact]
    public void The_debug_panel_mouse_and_keys_work_the_rig_once_it_is_set_up()
    {
        new SceneObject().Add<TestHotKeys>();
        Host.Step();
        // Clicked before the rig exists: the panel has to bear it and still show its 13 texts.
        Host.Click("TestHotKeys/全身");
        Assert.Equal(13, Sight.Texts.Count);

        SetUpRig();
        Host.Click("TestHotKeys/全身");
        Host.Click("TestHotKeys/VMD运镜");
        Assert.True(Sight.Shows("当前模式:自由") && Sight.Shows("VMD运镜:启用"));
        Assert.Empty(Sight.CutLabels);
        Vector3 start = View.Place;
        Host.Send(new InputEvent.KeyDown(Key.W), new InputEvent.KeyDown(Key.Q), new InputEvent.Wheel(10));
        // Without the right mouse button the keys move nothing, while the wheel already changes
        // the field of view.
        Assert.Equal((start, 19), (View.Place, View.FieldOfView));
        Host.Send(new InputEvent.KeyDown(Key.MouseRight));
        Host.RunFor(0.2);
        // W and Q are still held and start to work with the button. The 0.2 s are 12 steps of 0.09
        // m along each axis, and the tolerance allows for about one step more or less.
        Near.Equal(start + new Vector3(0, 1.08f, -1.08f), View.Place, within: 0.13f);

        CamrigManager.SetCameraMode(CamrigMode.ThirdPerson);
        Host.Step();
        (float before, Quaternion turn) = (Vector3.Distance(View.Place, Place(Hips)), View.Turn);
        Host.Send(new InputEvent.Wheel(10), new InputEvent.PointerMove(Input.PointerPosition + new Vector2(100, 0)));
        // In orbit the wheel changes the distance instead, here by 50 / 60 = 0.83 m, and 100 units
        // of pointer movement turn the view by 30 degrees.
        Assert.Equal(before - 50 / 60f, Vector3.Distance(View.Place, Place(Hips)), 0.02f);
        Assert.Equal(30, Quaternion.Angle(turn, View.Turn), 1f);
        Host.Send(new InputEvent.KeyUp(Key.MouseRight));
        Assert.False(CamrigManager.GetControlStatus());
    }

    [Fact]
    public void A_forced_aspect_changes_the_picture()
    {
        Texture2D before = Stage.Picture();
        Stage.Camera.Owner.Add<ForceAspectRatio>();
        // The component sets the aspect only when the host steps.
        Host.Step();
        Assert.Equal(16 / 9f, Stage.Camera.Aspect);
        Assert.True(Changed(before, Stage.Picture()) > 5000);
    }

    /// <summary>
    /// Makes the rig ready to use: it is created first, then its controller, and only then is it
    /// given the avatar to follow. The last step lets the camera reach its place before a test
    /// reads it.
    /// </summary>
    private void SetUpRig()
    {
        CamrigManager.Init();
        CamrigManager.InitController();
        VeltoDriveManager.SetFollowAvatar(Stage.Controller.Model!.Get<Animator>()!);
        Host.Step();
    }
}
