/*
 * Plays the built-in dance and the built-in motion states through VeltoDriveManager and checks the
 * body, the camera and who is in control afterwards. The usual course is to load an avatar, note
 * its pose or the user's view, start a motion, let the host run and compare with what was noted.
 * The dance and its camera motion last 240 frames, which are 8 s or 480 steps, and the waiting
 * times in the tests are chosen around that length. Pictures are saved as sheets, while the
 * assertions work on bone places and on the amount of change between pictures.
 */
using Velto.Content.Motions;
using Velto.Rendering;
using Velto.Vrm;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

/// <summary>Dances and built-in motions through the facade. Film strips go to artifacts/sheets for a person to judge.</summary>
public sealed class PresetMotionTests : DanceStageTest
{
    private static readonly string[] States =
    [
        PresetMotion.RumbaDancing, PresetMotion.MacacoSide, PresetMotion.ShoppingCartDance, PresetMotion.Angry,
        PresetMotion.Cheering, PresetMotion.Clapping, PresetMotion.PushUp, PresetMotion.Singing,
    ];

    private bool IsPlaying => Stage.Controller.IsPresetMotionPlaying;

    [Theory]
    [InlineData("girl")]
    [InlineData("v0-zombie")]
    public void The_avatar_dances_on_planted_feet_while_the_camera_moves_and_then_returns(string model)
    {
        Enter(model == "girl" ? BuiltIn.Character(model) : Samples.File($"vrm/{model}.vrm"));
        Shoot("before");
        (var usersView, Vector3 stance, float lowest) = (View, default(Vector3), float.MaxValue);
        HumanoidRig rest = Stage.Controller.Model!.Get<Animator>()!.Rig!;
        VeltoDriveManager.PlayVmdMotionWithCamera(Dance, CameraFile, isLoop: false);
        var places = new HashSet<Vector3>();
        for (int frame = 0; frame < 240; frame++)
        {
            // Two steps are one dance frame, so the loop counter is the frame of the dance.
            Host.Step(2);
            places.Add(View.Place);
            // Takes frames 5, 16 and so on up to 236, which are 22 pictures; with those before and
            // after they fill three rows of eight.
            if (frame % 11 == 5)
            {
                Shoot($"frame {frame}");
            }

            // Through the second bar the knees bend deeply and the feet stay where they are, but for the rest bend of the model's knees.
            stance = frame == 61 ? Place(LeftFoot) : stance;
            if (frame is > 61 and < 118)
            {
                // Where the foot stands on the floor comes from frame 61, but its height comes
                // from the rest pose, so a foot that was already too high or too low at frame 61
                // fails too.
                Near.Equal(stance with { Y = rest[LeftFoot]!.Position.Y }, Place(LeftFoot), within: 0.025f);
                lowest = Math.Min(lowest, Place(Hips).Y);
            }
        }

        Host.Step(5);
        Shoot("after");
        Sheet.Save(Artifacts.File($"sheets/dance-{model}.png"));
        Assert.InRange(rest[Hips]!.Position.Y - lowest, 0.2f, 0.24f);
        // Nearly every one of the 240 frames must show the camera in a new place; a camera that
        // stood still or skipped along would give far fewer.
        Assert.InRange(places.Count, 230, 240);
        Assert.Equal((false, ECameraMode.ByUser), (IsPlaying, CameraManager.Mode));
        AssertView(usersView);
        Near.Equal(rest[Hips]!.Position, Place(Hips));
    }

    [Fact]
    public void Played_on_the_model_itself_a_dance_moves_its_face()
    {
        VrmInstance girl = VrmImporter.Load(BuiltIn.Character("girl"));
        girl.StepsItself = false;
        OrvelVMDPlayer player = girl.Owner.Add<OrvelVMDPlayer>();
        player.Play(Dance.MotionKeyword);
        // Paused, so that the pictures depend only on the jumps below.
        player.Pause();
        var faces = new List<Texture2D>();
        foreach (int frame in new[] { 0, 9, 45 })
        {
            // The body stays as it is, so that only the morphs can make the pictures differ.
            player.JumpToFrame(frame);
            faces.Add(Studio.Current.Photograph(girl.GetBone(Head)!.Position + Vector3.Up * 0.05f, 0.3f, 0, 0, 256, 256));
            Sheet.Add($"frame {frame}", faces[^1]);
        }

        Sheet.Save(Artifacts.File("sheets/dance-morphs.png"));
        // The lower bound demands a visible change of the face, the upper one that most of the
        // picture stays the same.
        Assert.All(faces[1..], face => Assert.InRange(Changed(faces[0], face), 200, 20_000));
    }

    /// <summary>
    /// The eight shots take 2.32 s, after which a state must still be playing; 2.7 s later, at
    /// about 5 s, it must have ended without a stop. The hips are noted anew for each state and
    /// have to be back before the next one starts.
    /// </summary>
    [Fact]
    public void Each_built_in_state_moves_the_body_and_ends_by_itself()
    {
        LoadGirl();
        foreach (string state in States)
        {
            Vector3 hips = Place(Hips);
            VeltoDriveManager.PlayPresetAction(State(state), isLoop: false);
            var pictures = new List<Texture2D>();
            for (int shot = 0; shot < 8; shot++)
            {
                Host.RunFor(0.29);
                pictures.Add(Studio.Current.Photograph(Vector3.Up * 0.85f, 2, state == PresetMotion.PushUp ? 70 : 20, 0, 220, 220));
                Sheet.Add(state, pictures[^1]);
            }

            Assert.True(IsPlaying && Changed(pictures[0], pictures[2]) > 500, state);
            Host.RunFor(2.7);
            Assert.False(IsPlaying, state);
            Near.Equal(hips, Place(Hips));
        }

        Sheet.Save(Artifacts.File("sheets/preset-motions.png"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_shuts_tracking_out_until_it_is_stopped_and_leaves_the_avatar_where_it_was_moved(bool isDance)
    {
        Stage.LoadAvatar(TinyModel("tiny.vrm")).Succeeded();
        VeltoDriveManager.SetAvatarTransformConfig(new AvatarTransformConfig { avatarX = 0, avatarY = 0, avatarZ = 0 });
        (Vector3 hips, Vector3 hand) = (Place(Hips), Place(LeftHand));
        VeltoDriveManager.PlayPresetAction(isDance ? Dance : State(PresetMotion.Cheering), isLoop: true);
        // For the dance, 8.5 s is beyond its 8 s, so the heights are measured in the second round.
        Host.RunFor(isDance ? 8.5 : 3.5);
        float[] heights = [.. Enumerable.Range(0, 120).Select(_ => Stepped(LeftHand).Y)];
        // For two seconds the hand stays over 5 cm above its tracked place and also moves by over
        // 5 cm. Tracking that got through would pull it down, and a frozen pose would not vary.
        Assert.True(IsPlaying && heights.Min() > hand.Y + 0.05f && heights.Max() > heights.Min() + 0.05f);

        // Moved while the motion still plays, so stopping must put the hips back relative to the
        // new place and not to the one where the motion began.
        VeltoDriveManager.SetAvatarPosition(Vector3.Right);
        Transform arm = Stage.Controller.GetAvatarAnimator()!.GetBone(LeftUpperArm)!;
        Quaternion danced = arm.LocalRotation;
        VeltoDriveManager.StopPresetAction();

        // Only the hips are put back; the arm waits for the next drive pose.
        Assert.Equal(danced, arm.LocalRotation);
        Near.Equal(hips + Vector3.Right, Stepped(Hips));
        Near.Equal(hand + Vector3.Right, Stepped(LeftHand), within: 0.05f);
    }

    [Fact]
    public void A_looped_dance_starts_its_camera_over_and_a_change_of_avatar_ends_both()
    {
        Enter(BuiltIn.Character("girl"));
        var usersView = View;
        VeltoDriveManager.PlayVmdMotionWithCamera(Dance, CameraFile, isLoop: true);
        Host.RunFor(1);
        Vector3 firstTime = View.Place;
        Host.RunFor(8);
        // One second and nine seconds in are the same moment of an 8 s loop.
        Near.Equal(firstTime, View.Place, within: 0.25f);

        Stage.LoadAvatar(Stage.Serve(BuiltIn.Character("girl"))).Succeeded();
        // Checked without a step in between: loading the avatar itself ends the dance and hands
        // the camera back.
        Assert.Equal((false, ECameraMode.ByUser), (IsPlaying, CameraManager.Mode));
        AssertView(usersView);
    }

    [Fact]
    public void What_cannot_be_played_never_locks_tracking_out()
    {
        Enter(BuiltIn.Character("girl"));
        // An unknown state is passed over without an exception, whereas a missing file throws;
        // neither may leave a motion marked as playing.
        VeltoDriveManager.PlayPresetAction(State("Moonwalk"), isLoop: true);
        Assert.False(IsPlaying);
        Assert.ThrowsAny<IOException>(() => VeltoDriveManager.PlayPresetAction(DanceIn("missing.vmd"), isLoop: true));
        Assert.False(IsPlaying);

        string notACamera = new VmdFile { Signature = "Other" }.Save(Application.DataFolder + "/camera.vmd");
        Assert.Throws<MmdFileParseException>(() => VeltoDriveManager.PlayVmdMotionWithCamera(Dance, notACamera, isLoop: false));
        // The dance has started by the time the camera file is refused, so it plays on in camera
        // mode VMD. When it ends after 8 s, the mode returns to the user as well.
        Assert.Equal((true, ECameraMode.VMD), (IsPlaying, CameraManager.Mode));
        Host.RunFor(8.2);
        Assert.Equal((false, ECameraMode.ByUser), (IsPlaying, CameraManager.Mode));
    }

    private static PresetMotionInfo State(string name) => new() { Name = name, MotionKeyword = name, Type = PresetMotion.TypeFbx };

    /// <summary>
    /// Advances one step before reading, so two calls in a row see two different moments.
    /// </summary>
    private Vector3 Stepped(HumanoidBone bone)
    {
        Host.Step();
        return Place(bone);
    }
}
