/*
 * Checks avatar controllers as the static AvatarDriveManager registers, resolves and removes them,
 * along with their stored parameters, statistics and debug views. xUnit builds a new instance for
 * each test, so a fresh DrivenAvatar is set up every time and Dispose ends it. Tests that need a
 * model bind one first, then send packet bytes made by a Performer and step the host, because
 * queued packets are taken in during a frame and not on sending. The manager, the world and the
 * data cache are reached through statics, so a test that skipped the disposal could affect the
 * next one.
 */
using Velto.Base;
using Velto.Vrm;
using static Velto.Drive.AvatarDriveManager;

namespace Velto.Drive.Tests;

public sealed class ControllerTests : IDisposable
{
    /// <summary>
    /// Lets tests read or overwrite the stored JSON directly, so that a check sees what was saved
    /// and not just the controller's live object.
    /// </summary>
    private const string Key = AvatarController.KeyControllerParams;

    /// <summary>
    /// Starts without a character, so a test can act before any model exists and then bind the one
    /// it needs.
    /// </summary>
    private readonly DrivenAvatar _avatar = new(null);

    private AvatarController Controller => _avatar.Controller;

    public void Dispose() => _avatar.Dispose();

    [Fact]
    public void Names_resolve_to_the_leader_to_their_avatar_or_to_nothing()
    {
        // Guest has no transform config yet, so the position set next is ignored and still reads
        // as zero.
        AddAvatar("Guest", isLeader: false);
        SetAvatarPosition("Guest", Vector3.One);
        Assert.Equal(Vector3.Zero, GetAvatarPosition("Guest"));

        // With a config in place the same call moves the scene object, named "Avatar" plus the
        // avatar's name, and also writes the config: avatarY becomes the 2 of (1, 2, 3).
        SetAvatarTransformConfig("Guest", new AvatarTransformConfig());
        SetAvatarPosition("Guest", new Vector3(1, 2, 3));
        // An unknown name is ignored without an exception, and Guest must stay where it was put.
        SetAvatarPosition("Stranger", Vector3.One);
        Assert.Equal(new Vector3(1, 2, 3), SceneObject.Find("AvatarGuest")!.Transform.Position);
        Assert.Equal(2, GetAvatarTransformConfig("Guest")!.avatarY);
        Assert.Same(Controller, GetController(null));
        // An unknown name gets a new parameter object on each call, so changes made to it reach no
        // controller.
        Assert.NotSame(GetControllerParams("Stranger"), GetControllerParams("Stranger"));
        // For an unknown name the outcome hangs on isInstance: false returns quietly, while true,
        // the first flag of the next call, throws.
        SetAvatarModel("Stranger", new SceneObject(), isInstance: false, isVelto: false, isFemale: true);
        Assert.Throws<InvalidOperationException>(() => SetAvatarModel("Stranger", new SceneObject(), true, false, true));
    }

    [Fact]
    public void A_duplicate_name_creates_nothing_and_a_missing_leader_is_an_error()
    {
        // The exception alone would not show that nothing was built, so the next line also counts
        // the controllers in the world.
        Assert.Throws<ArgumentException>(() => AddAvatar(DrivenAvatar.Name, isLeader: true));
        Assert.Single(World.Current.Components<AvatarController>());

        // Removing the avatars leaves a leader name that no longer resolves, so both the lookup
        // and an arriving packet throw.
        RemoveAllAvatar();
        Assert.Null(SceneObject.FindComponent<AvatarController>());
        Assert.False(HasLeader);
        Assert.Throws<InvalidOperationException>(() => GetController(null));
        Assert.Throws<InvalidOperationException>(() => DrivenAvatar.Send(new Performer().Packet(0)));
        Assert.Throws<ArgumentNullException>(() => RemoveAvatar(null!));

        // With the leader name cleared, the same kind of packet that threw above must now pass
        // without an exception.
        SetLeaderAvatarName(null);
        DrivenAvatar.Send(new Performer().Packet(0));
    }

    [Fact]
    public void Each_binding_leaves_one_model_and_one_set_of_rigs_and_a_rejected_one_changes_nothing()
    {
        // The loop replaces one model with the next, so anything left over from the earlier
        // binding would show up in the child lists.
        SceneObject[] models = [Skeletons.Build().Owner, VrmImporter.Load(BuiltIn.Character("boy")).Owner, Skeletons.Build().Owner];
        foreach (SceneObject model in models)
        {
            _avatar.Bind(model, isVelto: true);
            // Binding the same model again must only log a message, and the Chair, which has no
            // avatar, must be refused with the current model still driven.
            _avatar.Bind(model);
            Controller.SetTargetAvatar(new SceneObject("Chair"), isFemale: false);
            _avatar.Perform(new Performer { Head = new(20, 0, 0) }, packets: 30);

            // The head takes four fifths of the performer's pitch: 20 degrees become 16. Thirty
            // packets give the smoothing time to settle there.
            Near.Equal(Quaternion.Euler(16, 0, 0), _avatar.Turn(HumanoidBone.Head));
            // The exact child list proves that the previous model is gone and that the Chair was
            // never attached; the next line does the same for the helper rigs.
            Assert.Equal(["InvisibleGo", model.Name, "GiftPlane"], Controller.Transform.Children.Select(child => child.Name));
            Assert.Equal(["skeleton", "fkAvatar", "zeroAvatar"], Controller.Transform.Children[0].Children.Select(rig => rig.Name));
        }

        Assert.True(_avatar.Host.Logged("set the same target avatar with previous"));
        Assert.True(_avatar.Host.Logged("Chair doesn't have valid avatar."));

        SetCameraFollowAvatar(new SceneObject("Stool"));
        Assert.Contains(_avatar.Host.Lines, line => line == (LogLevel.Error, "Stool doesn't have valid avatar."));
    }

    [Fact]
    public void Frames_that_came_before_the_model_are_not_replayed()
    {
        // A jaw of 0.5 would open the mouth fully, so a weight of 0 after binding and ten frames
        // shows that the early packet was not kept for later.
        _avatar.Perform(new Performer { Shapes = [(BsIndex.JawOpen, 0.5f)] });
        _avatar.Bind(VrmImporter.Load(BuiltIn.Character("girl")).Owner);
        _avatar.Host.Step(10);
        Assert.Equal(0, _avatar.Weight("Fcl_MTH_A"));
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 2, 0)]
    [InlineData(4, 0, 1)]
    public void A_mode_sets_and_stores_its_sources(int mode, int bodySource, int faceSource)
    {
        // Starts the face source at 1, so the rows that expect 0 prove that the mode itself
        // changed it.
        Controller.GetControllerParams().SourceFace = 1;
        Controller.GetControllerParams().Body.FullBodyModelRemoteUrl = "https://models.example/pose";
        // Asking a fresh controller for mode 1 leaves no switch line in the log, and the theory
        // has no row for that mode.
        Controller.SwitchDriveMode(1);
        Assert.False(_avatar.Host.Logged("SetDriveMode:1"));

        Controller.SwitchDriveMode(mode);
        // Reads the record back from the cache, which shows that switching the mode also saves it
        // without a separate call.
        AvatarControllerParams stored = DataCacheHelper.GetObject<AvatarControllerParams>(Key)!;
        Assert.Equal((mode, bodySource, faceSource), (stored.DriveMode, stored.SourcePose, stored.SourceFace));
    }

    [Fact]
    public void Face_only_mode_moves_the_face_and_rests_the_body()
    {
        _avatar.Bind(VrmImporter.Load(BuiltIn.Character("girl")).Owner);
        Controller.SwitchDriveMode(AvatarControllerParams.ModeFaceOnly);
        // Sends a raised arm and an open jaw together, so one packet shows both halves: the hand
        // stays below a height of 1 while the mouth reaches its full weight.
        _avatar.Perform(new Performer { LeftArm = PerformerArm.Raised, Shapes = [(BsIndex.JawOpen, 0.5f)] });
        Assert.InRange(_avatar.Bone(HumanoidBone.LeftHand).Position.Y, 0, 1);
        Assert.Equal(100, _avatar.Weight("Fcl_MTH_A"), tolerance: 0.1);
    }

    [Fact]
    public void Parameters_are_stored_at_first_and_an_older_record_gains_the_defaults()
    {
        // The long number is 0.45 as a float, written out with double precision, so this also
        // fixes how floats appear in the stored text.
        Assert.Contains("\"FilterLandmarkTimeInterval\":0.44999998807907104", DataCacheHelper.GetString(Key, ""));

        // The record must be in place before Guest is added. Its mouthOpenSize of 4 survives, the
        // absent EyeSensitivity and ArmLockRate come back as 3 and 70, and EnableARView reads
        // false although true was stored.
        DataCacheHelper.SaveString(Key, """{"EnableARView":true,"face":{"mouthOpenSize":4}}""");
        AddAvatar("Guest", isLeader: false);
        AvatarControllerParams read = GetControllerParams("Guest");
        Assert.Equal((false, 4, 3, 70), (read.EnableARView, read.face.mouthOpenSize, read.face.EyeSensitivity, read.Body.ArmLockRate));
    }

    [Fact]
    public void The_report_counts_rates_and_delays_and_survives_repeated_time_stamps()
    {
        _avatar.Bind(Skeletons.Build().Owner);
        ApplicationRuntime.SetIsDebug(true);
        // Ten packets with the same time stamp give intervals of zero, which the statistics must
        // get through without spoiling the later report.
        for (int i = 0; i < 10; i++)
        {
            DrivenAvatar.Send(new Performer().Packet(5));
            _avatar.Host.Step(2);
        }

        // Two frames per packet at about 60 frames a second make 30 packets a second, and 90
        // packets last about three seconds. The stamp lies 40 ms back, hence a receive delay of 40
        // or 41.
        for (int i = 0; i < 90; i++)
        {
            DrivenAvatar.Send(new Performer().Packet(Time.UnixMs - 40));
            _avatar.Host.Step(2);
        }

        // The patterns leave room for timing and for memory use, which differ between runs, but
        // pin the order and the wording of the text.
        Assert.Matches(
            @"^display fps:(59\.\d+|60),rtc rate:(29|30)[.\d]*,infer:15\ndelay ms: recv=4[01],drive=\d\d,e2e=\d+\nmem: [\d.]+ .B/",
            SceneObject.FindComponent<Label>()!.Text);
        Assert.True(_avatar.Host.Logged("recv rudp:30, pose:30, drop:0, error:0"));
        // Sizes step up by 1024 and drop trailing zeros: 1536 / 1024 is "1.5 KB", and 1048576 is
        // "1 MB" rather than "1.0 MB".
        Assert.Equal(["0 B", "1.5 KB", "1 MB"], new long[] { 0, 1536, 1048576 }.Select(DriveStatistics.FormatBytes));
    }

    [Fact]
    public void Remote_frames_are_taken_three_a_frame_and_waiting_for_them_is_no_statistics_error()
    {
        _avatar.Bind(Skeletons.Build().Owner);
        // Runs 120 frames with no packet at all, since statistics over nothing must not be logged
        // as an error.
        _avatar.Host.Step(120);
        Assert.False(_avatar.Host.Logged("KeyFrame Stat Error"));

        // Sends ten packets before any frame runs, so they all have to wait together.
        for (int i = 0; i < 10; i++)
        {
            DrivenAvatar.Send(new Performer().Packet(Time.UnixMs + i));
        }

        // Each element steps one frame and then reads the running total. The first frame takes 3,
        // the second the remaining 2 and the third none, so just 5 of the 10 packets sent are ever
        // received.
        int[] received = [.. Enumerable.Range(0, 3).Select(_ =>
        {
            _avatar.Host.Step();
            return Controller.Statistics.Counts.RecvKeyFrameCount;
        })];
        Assert.Equal([3, 5, 5], received);
    }

    [Fact]
    public void Rates_are_over_the_interval_that_has_passed()
    {
        var record = new AvatarControllerParams();
        var statistics = new DriveStatistics(new DataGather(record, null), record);
        // One frame of a full second is counted and reported first, so the second report must
        // start from zero to come out right.
        statistics.CountDisplayedFrame(1);
        statistics.Report();
        for (int i = 0; i < 60; i++)
        {
            statistics.CountDisplayedFrame(0.02f);
        }

        // Sixty frames of 0.02 s last 1.2 s, and 60 / 1.2 is 50. Dividing by a fixed second would
        // give 60.
        Assert.Equal(50, statistics.Report());
        Assert.StartsWith("display fps:50,", statistics.DebugText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_pose_capture_numbers_its_files_and_lays_them_out_as_a_pose()
    {
        // Without a bound model there is no pose to capture, and the method answers null.
        Assert.Null(Controller.TestSavePresetAction());
        _avatar.Bind(Skeletons.Build().Owner);
        Animator model = Controller.Model!.Get<Animator>()!;
        Quaternion raised = Quaternion.Euler(0, 0, 60), bent = Quaternion.Euler(0, 20, 0);
        model.GetBone(HumanoidBone.LeftUpperArm)!.LocalRotation = raised;
        model.GetBone(HumanoidBone.LeftThumbProximal)!.LocalRotation = bent;

        // Captures twice in order, because the number in the file name must go up by one each
        // time, starting from 1.
        string[] paths = [Controller.TestSavePresetAction()!, Controller.TestSavePresetAction()!];
        Assert.Equal([FilePathConfig.GetPresetMotionFolder() + "1.txt", FilePathConfig.GetPresetMotionFolder() + "2.txt"], paths);
        PresetBoneLocalRSave?[] bones = Json.Read<PresetPoseSave>(File.ReadAllText(paths[1]))!.Bones;
        Assert.Equal(HumanoidBones.Count, bones.Length);
        Quaternion[] read = new PresetPoseByFrame(new PresetPoseSave { Bones = bones }).Bones;
        // Body bones are stored at their own index, but finger bones one slot later, which is why
        // the thumb is read at its index plus 1.
        Near.Equal(raised, read[(int)HumanoidBone.LeftUpperArm]);
        Near.Equal(bent, read[(int)HumanoidBone.LeftThumbProximal + 1]);
        // The end of a range is exclusive, so this stops before RightHand. The next slice runs up
        // to and including the thumb's own index, which stays empty because of the shift by one.
        Assert.All(bones[(int)HumanoidBone.LeftUpperLeg..(int)HumanoidBone.RightHand], bone => Assert.NotNull(bone));
        Assert.All(bones[((int)HumanoidBone.RightHand + 1)..((int)HumanoidBone.LeftThumbProximal + 1)], bone => Assert.Null(bone));
        Assert.NotNull(bones[^1]);
    }

    [Fact]
    public void Landmark_views_plot_from_their_second_frame_and_go_with_the_avatar()
    {
        _avatar.Bind(Skeletons.Build().Owner);
        ApplicationRuntime.SetIsDrawLandmark(true);
        byte[] packet = new Performer { RightArm = PerformerArm.Waving }.Packet(Time.UnixMs);
        // The same packet goes out twice because the views draw nothing on their first frame; both
        // are taken in the single step that follows.
        DrivenAvatar.Send(packet);
        DrivenAvatar.Send(packet);
        _avatar.Host.Step();

        Landmark wrist = new RudpToVeltoAdapter(packet).rightHand.landmarks[0];
        // The plot mirrors x about 0.8, flips y and stretches it by 4/3, and negates z. A landmark
        // at (0.5, 0.75, 0.1) is drawn at (0.3, 1, -0.1).
        Near.Equal(new Vector3(0.8f - wrist.x, 2 - wrist.y * 4 / 3, -wrist.z), SceneObject.Find("hand_0")!.Get<LineRenderer>()!.Points[0]);
        Assert.Equal(25, SceneObject.FindComponent<LandmarkPlot>()!.Owner.GetAllInChildren<MeshRenderer>().Length);

        RemoveAllAvatar();
        // The scene is checked one frame after the removal, and then no renderer of the model or
        // of the views may be left.
        _avatar.Host.Step();
        Assert.Null(SceneObject.FindComponent<Renderer>());
    }

    [Fact]
    public void Unfilled_slots_leave_their_bones_alone_and_preset_fingers_win()
    {
        Animator rig = Skeletons.Build();
        Quaternion bent = Quaternion.Euler(0, 0, 30);
        rig.GetBone(HumanoidBone.LeftIndexProximal)!.LocalRotation = bent;
        var pose = new Pose(0) { rootPosition = Vector3.Up };
        // Fills just two joint slots. Slot 25 bends the left thumb, again one past the bone's
        // index, while the left index finger has no value and must keep the bend it already had.
        pose.jointRotations[25] = pose.jointRotations[43] = bent;
        var controller = new FKController();
        controller.SetTargetAvatar(rig.Owner);
        controller.Drive(pose, 0, (int)HandGestures.doubleHandPalm);

        Near.Equal(bent, rig.GetBone(HumanoidBone.LeftIndexProximal)!.LocalRotation);
        Near.Equal(bent, rig.GetBone(HumanoidBone.LeftThumbProximal)!.LocalRotation);
        // Ends at identity because the finger preset of the double palm gesture replaces the
        // rotation that the pose brought.
        Near.Equal(Quaternion.Identity, rig.GetBone(HumanoidBone.RightIndexProximal)!.LocalRotation);
        Assert.Equal(Vector3.Up, rig.Transform.LocalPosition);
    }
}
