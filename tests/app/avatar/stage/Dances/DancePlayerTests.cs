/*
 * Writes small motion files key by key, plays them through OrvelVMDPlayer on a bare skeleton and
 * compares the bones with values worked out by hand. Saved writes a file into a temporary folder,
 * Show plays it and jumps to one frame, and Place reads where a bone ended up. The headless host
 * supplies the time: 60 steps make a second, which is 30 frames of a dance. Tests that use Show
 * need no step, because the jump itself poses the skeleton.
 */
using Velto.Content.Motions;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

/// <summary>Small dances on a bare skeleton, whose hips are 0.9 m up and whose thighs and shins are 0.39 m long.</summary>
public sealed class DancePlayerTests : IDisposable
{
    /// <summary>A metre in the units of a dance.</summary>
    private const float Metre = 12.5f;

    /// <summary>
    /// The leg above this ankle is 0.78 m long, so the hip joint is at 0.86 m and a foot target
    /// raised by 0.78 m falls right into it.
    /// </summary>
    private static readonly Vector3 LeftAnkle = new(-0.08f, 0.08f, 0);

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private Animator _rig = Skeletons.Build();

    /// <summary>
    /// Looked up on the current skeleton at each use, so a test that replaces _rig has to do so
    /// before it plays.
    /// </summary>
    private OrvelVMDPlayer Player => _rig.Owner.GetOrAdd<OrvelVMDPlayer>();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// One step is half a dance frame, so odd steps need blending: shown = 15 is frame 7.5 of 30,
    /// at 0.9 + 0.25 = 1.15 m. The five steps past the end would expose a repeated callback. The
    /// animator stays disabled after a dance that ran out.
    /// </summary>
    [Fact]
    public void Displayed_frames_blend_the_frames_of_the_dance_until_it_ends_once()
    {
        int ends = 0;
        Player.Play(Saved(new VmdFile().Bone("センター", 0).Bone("センター", 30, new(0, Metre, 0))), () => ends++);
        for (int shown = 0; shown < 60; shown++)
        {
            _host.Step();
            Assert.Equal(0.9f + shown / 60f, Place(Hips).Y, 0.002f);
        }

        _host.Step(5);
        Assert.Equal((1, true, false, false), (ends, Player.IsEnd, Player.IsPlaying, _rig.Enabled));
    }

    /// <summary>
    /// A dance counts its turns from arms 30 degrees below the horizontal. The left arm's 60
    /// degrees make that 90, so the hand hangs straight down; the right arm has no key and shows
    /// the 30 alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(77)]
    public void Turns_start_from_lowered_arms_and_mean_the_same_whatever_the_bone_axes(float axes)
    {
        _rig = Skeletons.Build(axes: Quaternion.Euler(axes, 2 * axes, 3 * axes), without: [Chest, Neck, LeftShoulder]);
        Show(new VmdFile().Bone("左腕", 0, rotation: Quaternion.Euler(0, 0, -60)), frame: 0);
        Near.Equal(new Vector3(0, -0.46f, 0), Place(LeftHand) - Place(LeftUpperArm));
        Near.Equal(Quaternion.Euler(0, 0, -30) * new Vector3(0.46f, 0, 0), Place(RightHand) - Place(RightUpperArm));
    }

    /// <summary>
    /// The head already inherits the neck's 40 degrees as its descendant; taking them over a second
    /// time would give 80.
    /// </summary>
    [Fact]
    public void The_head_gets_the_turn_of_the_neck_once()
    {
        Show(new VmdFile().Bone("首", 0).Bone("首", 10, rotation: Quaternion.Euler(0, 40, 0)), frame: 10);
        Near.Equal(Quaternion.Euler(0, 40, 0), _rig.GetBone(Head)!.Rotation);
    }

    [Fact]
    public void The_groove_adds_to_the_centre_and_the_lower_body_leaves_the_spine_behind()
    {
        // Read before the dance, because Show moves the spine.
        Vector3 spine = Place(Spine);
        Show(
            new VmdFile()
                .Bone("センター", 0, new(0, Metre, 0), Quaternion.Euler(0, 10, 0))
                .Bone("グルーブ", 0, new(0, Metre, 0), Quaternion.Euler(0, 20, 0))
                .Bone("下半身", 0, new(0, -0.5f * Metre, 0), Quaternion.Euler(0, 40, 0)),
            frame: 0);
        // The hips add up three bones: 0.9 + 1 + 1 - 0.5 = 2.4 m and 10 + 20 + 40 = 70 degrees.
        // The spine takes only the centre and the groove, hence 2 m and 30 degrees.
        Near.Equal(new Vector3(0, 2.4f, 0), Place(Hips));
        Near.Equal(Quaternion.Euler(0, 70, 0), _rig.GetBone(Hips)!.Rotation);
        Near.Equal(spine + 2 * Vector3.Up, Place(Spine));
        Near.Equal(Quaternion.Euler(0, 30, 0), _rig.GetBone(Spine)!.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_parent_of_all_moves_the_dancer_once_however_often_it_is_evaluated_or_replayed(bool hipsHaveOwnParent)
    {
        if (hipsHaveOwnParent)
        {
            _rig.GetBone(Hips)!.SetParent(new SceneObject("Armature", _rig.Transform).Transform);
        }

        // The dancer faces along X, so one metre forwards leads from 5 to 6, and 90 + 20 degrees
        // make 110. Applying the parent twice would give 7 and 130. The head key at frame 60 keeps
        // the dance running through the second that is played.
        _rig.Transform.SetPositionAndRotation(new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));
        string path = Saved(new VmdFile().Bone("全ての親", 0, new(0, 0, -Metre), Quaternion.Euler(0, 20, 0)).Bone("頭", 60));
        for (int replay = 0; replay < 2; replay++)
        {
            Player.Play(path);
            _host.RunFor(1);
            Near.Equal(new Vector3(6, 0.9f, 0), Place(Hips));
            Near.Equal(Quaternion.Euler(0, 110, 0), _rig.GetBone(Hips)!.Rotation);
        }

        // Two helper nodes after two plays: a replay reuses them instead of adding more.
        Assert.Equal(2, _rig.Transform.SelfAndDescendants().Count(node => node.Name is "ParentOfAllGhost" or "LeftFootIKTarget"));
    }

    /// <summary>
    /// With a drop of 0.3 the hip joint is 0.48 m above the ankle, so the knee stands out by the
    /// root of 0.39² - 0.24², about 0.31 m. A drop of 0.77 leaves 0.01 m and folds the leg almost
    /// completely. The knee is measured from halfway between hip and foot, which is forward / 2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 0)]
    [InlineData(0.1f, 0.25f, 0.3f)]
    [InlineData(0.77f, 0, 0)]
    public void The_knee_bends_forwards_so_that_the_level_foot_is_on_its_target(float drop, float lift, float forward)
    {
        Show(new VmdFile().Bone("センター", 0, new(0, -drop * Metre, 0)).Bone("左足ＩＫ", 0, new Vector3(0, lift, -forward) * Metre), frame: 0);
        Near.Equal(LeftAnkle + new Vector3(0, lift, forward), Place(LeftFoot), within: 0.011f);
        Near.Equal(new Vector3(0, -0.06f, 0.1f), Place(LeftToes) - Place(LeftFoot));
        Assert.True(Place(LeftLowerLeg).Z > forward / 2 + 0.1f);
    }

    /// <summary>
    /// The left target is level with the hip joint and 3 m ahead, so the leg points at it with its
    /// full 0.78 m. The right target is in the joint itself, which gives no direction to point in,
    /// and the foot keeps its rest place.
    /// </summary>
    [Fact]
    public void A_target_out_of_reach_straightens_the_leg_and_one_in_the_hip_changes_nothing()
    {
        Show(new VmdFile().Bone("左足ＩＫ", 0, new(0, 0.78f * Metre, -3 * Metre)).Bone("右足ＩＫ", 0, new(0, 0.78f * Metre, 0)), frame: 0);
        Near.Equal(Place(LeftUpperLeg) + Vector3.Forward * 0.78f, Place(LeftFoot));
        Near.Equal(LeftAnkle with { X = 0.08f }, Place(RightFoot));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(7, false)]
    [InlineData(23, true)]
    public void The_last_switch_before_a_frame_holds_after_any_jump(int frame, bool isPlanted)
    {
        // The switches are added out of order on purpose. Before the first one the foot is
        // planted; from frame 5 it is not and sinks with the hips to 0.08 - 0.2 = -0.12 m; from
        // frame 20 it is planted again.
        var file = new VmdFile().Bone("センター", 0, new(0, -0.2f * Metre, 0)).Switch("左足ＩＫ", 20, true).Switch("左足ＩＫ", 5, false);
        Show(file, frame: 5);
        Player.JumpToFrame(frame);
        Assert.Equal(isPlanted ? 0.08f : -0.12f, Place(LeftFoot).Y, 0.001f);
        Assert.Equal(0.08f, Place(RightFoot).Y, 0.001f);
    }

    [Fact]
    public void Morphs_pair_by_name_and_play_from_any_first_frame()
    {
        SkinnedMeshRenderer deep = Face(_rig.GetBone(Head)!, "あ");
        SkinnedMeshRenderer face = Face(_rig.Transform, "あ", "mouth_い", "あい", "other");
        string path = Saved(new VmdFile().Bone("頭", 40).Morph("あ", 0, 0).Morph("あ", 20, 1).Morph("い", 20, 0.8f).Morph("", 0, 1));
        Player.Play(new VMDReader(path), frameNumber: 1);
        // The first step shows frame 1 and eight more reach frame 5, a quarter of the way to 20:
        // 25 for the first shape, and 0.8 of that for the second, which rises from zero although
        // it has no key there. A partly matching name and the empty name move nothing.
        _host.Step(9);
        Assert.Equal([25, 20, 0, 0], Enumerable.Range(0, 4).Select(shape => MathF.Round(face.GetMorphWeight(shape))));
        _host.RunFor(1);
        Assert.Equal((100, 0), (face.GetMorphWeight(0), deep.GetMorphWeight(0)));

        static SkinnedMeshRenderer Face(Transform parent, params string[] shapes)
        {
            var mesh = new Mesh { Positions = [Vector3.Zero] };
            Array.ForEach(shapes, name => mesh.AddMorph(Morph.FromDense(name, [Vector3.One], null)));
            return new SceneObject("Face", parent).Add<SkinnedMeshRenderer>(renderer => renderer.Mesh = mesh);
        }
    }

    /// <summary>
    /// Two seconds are 60 frames, several rounds of a dance of 10. Both ways of playing a missing
    /// file must throw without disturbing the dance in progress.
    /// </summary>
    [Fact]
    public void A_loop_never_ends_and_a_missing_file_leaves_it_playing()
    {
        Player.IsLoop = true;
        Player.Play(Saved(new VmdFile().Bone("頭", 10)), () => Assert.Fail("It ended."));
        Assert.Throws<FileNotFoundException>(() => Player.Play(_folder.File("missing.vmd")));
        Assert.Throws<FileNotFoundException>(() => _host.Await(Player.PlayAsync(_folder.File("missing.vmd"))));
        _host.RunFor(2);
        Assert.Equal((true, true), (Player.IsPlaying, Player.FrameNumber <= 10));
    }

    /// <summary>
    /// The pause before each Play must not count: 0.5 s gives frame 15, 0.2 s more gives 21, and a
    /// further second passes frame 30, so the stop finds a finished dance and leaves it at 0.
    /// Stopping also enables the animator again.
    /// </summary>
    [Fact]
    public void The_controller_resumes_a_stopped_dance_and_rewinds_a_finished_one()
    {
        VMDController controller = _rig.Owner.Add<VMDController>();
        controller.Init(Player, Saved(new VmdFile().Bone("頭", 30)));
        foreach ((double seconds, int frame) in new[] { (0.5, 15), (0.2, 21), (1, 0) })
        {
            _host.RunFor(0.3);
            controller.Play();
            _host.RunFor(seconds);
            controller.Stop();
            Assert.Equal((frame, false, true), (Player.FrameNumber, controller.IsPlaying, _rig.Enabled));
        }
    }

    [Fact]
    public void The_sample_plays_its_file_after_a_second()
    {
        // The file has to exist before the sample is added. Its 3000 frames last 100 s, so the
        // dance cannot be over before it is noticed.
        new VmdFile().Bone("頭", 3000).Save(Directory.CreateDirectory(Application.DataFolder + "/VMDPlayerSample").FullName + "/step1.vmd");
        _rig.Owner.Add<SampleCode>();
        _host.RunUntil(() => Player.IsPlaying);
        Assert.True(Time.Now >= 1);
    }

    private Vector3 Place(HumanoidBone bone) => _rig.GetBone(bone)!.Position;

    private string Saved(VmdFile file) => file.Save(_folder.File("dance.vmd"));

    private void Show(VmdFile file, int frame)
    {
        Player.Play(Saved(file));
        Player.JumpToFrame(frame);
    }
}
