/*
 * Sends performer packets to an avatar and compares the turns and positions of its bones with what
 * the performer did. Each test creates a DrivenAvatar, from a model file or bound to a bare
 * skeleton, lets it perform for a number of packets and then reads the bones. State carries over
 * from one Perform to the next, which the tests for gestures, lost arms and missing faces rely on.
 * AssertFollows holds the common check for arms, head and torso.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

/// <summary>From packet bytes to the visible model's bones.</summary>
public sealed class BodyDriveTests
{
    private static readonly Performer Waving = new() { LeftArm = PerformerArm.Waving, RightArm = PerformerArm.Waving };

    /// <summary>
    /// Names ending in .vrm are taken from the samples; the others are built-in characters.
    /// </summary>
    [Theory]
    [InlineData("girl")]
    [InlineData("boy")]
    [InlineData("v0-churro.vrm")]
    [InlineData("v0-cool-loops.vrm")]
    [InlineData("v0-fridge.vrm")]
    [InlineData("v0-zombie.vrm")]
    [InlineData("v1-binary-overrides.vrm")]
    [InlineData("v1-uv-animation.vrm")]
    public void Arms_head_and_torso_of_any_model_follow(string model)
    {
        using var avatar = new DrivenAvatar(model.EndsWith(".vrm") ? Samples.File("vrm/" + model) : BuiltIn.Character(model));
        // Collision could push an arm away from the performed pose, and the forearm is checked to
        // within 3 degrees.
        avatar.Controller.GetControllerParams().Body.UseCollision = false;
        AssertFollows(avatar);
    }

    [Fact]
    public void A_model_with_only_the_required_bones_and_no_face_follows()
    {
        using var avatar = new DrivenAvatar(null);
        // Excluding the required bones from all bones gives the list to leave out, so a skeleton
        // with just the required ones is built.
        avatar.Bind(Skeletons.Build(without: [.. Enum.GetValues<HumanoidBone>().Except(HumanoidBones.Required)]).Owner);
        AssertFollows(avatar);
    }

    /// <summary>
    /// The first three numbers are the performed angles, the last three the expected ones. A yaw of
    /// 5 vanishes, 40 gives 30 and -80 gives -75; a roll of 30 ends at 20. Pitch is not symmetric:
    /// 30 gives 10, while -60 gives -15.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 0, 0, 0)]
    [InlineData(0, 40, 0, 0, 30, 0)]
    [InlineData(0, -80, 0, 0, -75, 0)]
    [InlineData(0, 0, 30, 0, 0, 20)]
    [InlineData(30, 0, 0, 10, 0, 0)]
    [InlineData(-15, 0, 0, -2.5f, 0, 0)]
    [InlineData(-60, 0, 0, -15, 0, 0)]
    public void Torso_angles_settle_within_their_dead_zones_and_limits(float x, float y, float z, float pitch, float yaw, float roll)
    {
        using var avatar = new DrivenAvatar(null);
        avatar.Bind(Skeletons.Build().Owner);
        avatar.Perform(new Performer { Torso = new(x, y, z) });
        Near.Equal(Quaternion.Euler(pitch, yaw, roll), avatar.Turn(Chest), degrees: 0.5f);
    }

    [Fact]
    public void Both_hands_face_the_camera_and_close_alike()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        // An open hand may bend each tested finger joint by up to 20 degrees; a closed one must
        // bend it by 35 to 80.
        foreach ((float curl, float least, float most) in new (float, float, float)[] { (0, 0, 20), (1, 35, 80) })
        {
            PerformerArm arm = PerformerArm.Waving with { Curl = curl };
            avatar.Perform(new Performer { LeftArm = arm, RightArm = arm });
            foreach (BodySide side in BodySide.Both)
            {
                // The hand's own down direction must point along positive Z; 0.9 allows about 26
                // degrees of deviation.
                Assert.InRange((avatar.Turn(side.Hand) * Vector3.Down).Z, 0.9f, 1);
                Assert.All(side.Fingers.Skip(1), bone => Assert.InRange(Bend(avatar, bone), least, most));
            }
        }
    }

    [Theory]
    [InlineData("girl")]
    [InlineData("boy")]
    public void Two_hand_gestures_bring_the_hands_together_clear_of_head_and_chest(string character)
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character(character));
        foreach (int code in (int[])[20, 26, 1020, 1023, 1024])
        {
            avatar.Perform(Waving with { Gesture = code }, packets: 30);
            // The hands must meet without any arm collider reporting a collision.
            Assert.DoesNotContain(avatar.Controller.Owner.GetAllInChildren<ArmCollider>(), marker => marker.IsCollision);
            Assert.InRange(Vector3.Distance(avatar.Bone(LeftMiddleDistal).Position, avatar.Bone(RightMiddleDistal).Position), 0, 0.15f);
        }
    }

    [Fact]
    public void A_gesture_needs_five_frames_and_outlasts_its_code_by_half_a_second()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        Performer heart = Waving with { Gesture = 20 };
        (Performer Pose, int Packets, bool Together)[] script =
            [(Waving, 30, false), (heart, 4, false), (Waving, 8, false), (heart, 5, false), (Waving, 8, true), (Waving, 30, false)];
        // The steps run on one avatar in this order. Four gesture packets are too few and leave
        // the hands apart; five bring them together, they stay so for eight packets after the code
        // is gone, and are apart again after thirty more.
        foreach ((Performer pose, int packets, bool together) in script)
        {
            avatar.Perform(pose, packets);
            Assert.Equal(together, Vector3.Distance(avatar.Bone(LeftHand).Position, avatar.Bone(RightHand).Position) < 0.2f);
        }

        // With finger gestures switched off, fifteen packets, well over the five needed, must
        // leave the right hand out at its own side.
        avatar.Controller.GetControllerParams().Body.FingerUseGesture = false;
        avatar.Perform(heart, packets: 15);
        Assert.InRange(avatar.Bone(RightHand).Position.X, 0.2f, 1);
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(true, 30)]
    [InlineData(false, 60)]
    public void A_hand_moved_into_the_head_stops_at_it(bool useCollision, int displayFps)
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        // FromSeconds drops the fraction of a tick, so two frames of 1/60 second would fall just
        // short of 1/30. The extra tick makes up for it.
        avatar.Host.FrameTime = TimeSpan.FromSeconds(1.0 / displayFps) + TimeSpan.FromTicks(1);
        avatar.Controller.GetControllerParams().Body.UseCollision = useCollision;
        float nearest = float.MaxValue;
        // The arm sweeps from -0.44 to 1.32 in small steps, one packet each, and the nearest
        // approach of the whole sweep is kept.
        for (int step = -40; step < 120; step++)
        {
            avatar.Perform(new Performer { LeftArm = PerformerArm.TowardsHead(step / 90f) }, packets: 1);
            // The palm is taken as 0.05 from the wrist along the hand's own left, and it is
            // measured against a point 0.06 above the head bone.
            Vector3 palm = avatar.Bone(LeftHand).Position + avatar.Turn(LeftHand) * Vector3.Left * 0.05f;
            nearest = MathF.Min(nearest, Vector3.Distance(palm, avatar.Bone(Head).Position + Vector3.Up * 0.06f));
        }

        // With collision the palm stops 0.065 to 0.1 away. Without it the palm must come within
        // 0.04, which proves that the sweep really leads into the head.
        Assert.InRange(nearest, useCollision ? 0.065f : 0, useCollision ? 0.1f : 0.04f);
    }

    [Fact]
    public void A_lost_arm_waits_out_a_short_gap_and_then_hangs()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Perform(Waving, packets: 30);
        var lost = new Performer { LeftArm = PerformerArm.Waving with { IsSeen = false } };
        float bend = Bend(avatar, LeftLowerArm);
        avatar.Perform(lost, packets: 2);
        avatar.Host.Step(10);
        // After two unseen packets and ten more frames the elbow must still hold its last bend,
        // within one degree.
        Assert.Equal(bend, Bend(avatar, LeftLowerArm), tolerance: 1);

        avatar.Perform(lost);
        // Once the arm has been lost for longer, the forearm takes a fixed hanging turn in place
        // of the last seen one.
        Near.Equal(Quaternion.Euler(0, 0, 75), avatar.Turn(LeftLowerArm));
    }

    [Fact]
    public void Locks_and_foreign_commands_keep_the_body_still()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        Performer busy = Waving with { Torso = new(0, 40, 0), Head = new(20, 0, 0) };
        // Twenty packets with this command must leave the head unturned, although they carry a
        // full pose.
        avatar.Perform(busy with { Command = 3007 }, packets: 20);
        Near.Equal(Quaternion.Identity, avatar.Turn(Head));

        BodyControllerParams body = avatar.Controller.GetControllerParams().Body;
        (body.IsLockArm, body.IsLockUpperBody, body.ArmLockRate) = (true, true, 62);
        avatar.Perform(busy, packets: 30);
        // The lock rate appears directly as the angle of the upper arm: 62 gives -62 degrees about
        // Z on the right.
        Near.Equal(Quaternion.Euler(0, 0, -62), avatar.Turn(RightUpperArm));
        // The locks spare the head. It still follows at 0.8 of the performed pitch, 20 giving 16,
        // and takes nothing from the torso's yaw of 40.
        Near.Equal(Quaternion.Euler(16, 0, 0), avatar.Turn(Head));
    }

    [Fact]
    public void Thirty_frames_without_a_face_ease_body_and_face_to_rest()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Perform(new Performer { LeftArm = PerformerArm.Raised, Shapes = [(BsIndex.JawOpen, 0.5f)] });
        // One packet short of thirty: the mouth must still be fully open, as a jaw value of 0.5
        // already gives a weight of 100.
        avatar.Perform(Performer.Nobody, packets: 29);
        Assert.Equal(100, avatar.Weight("Fcl_MTH_A"), tolerance: 0.1);

        // This thirtieth packet without a face starts the return to rest; no further packets
        // follow, so the frames alone carry it on.
        DrivenAvatar.Send(Performer.Nobody.Packet(Time.UnixMs));
        for (int frame = 0; frame < 90; frame++)
        {
            (Quaternion arm, float jaw) = (avatar.Turn(LeftUpperArm), avatar.Weight("Fcl_MTH_A"));
            avatar.Host.Step();
            // No frame may jump by more than 5 degrees or a weight of 3, so closing the mouth from
            // 100 takes at least 32 frames of the 90.
            Near.Equal(arm, avatar.Turn(LeftUpperArm), degrees: 5);
            Assert.Equal(jaw, avatar.Weight("Fcl_MTH_A"), tolerance: 3);
        }

        Near.Equal(DefaultAPose.LeftUpperArm, avatar.Turn(LeftUpperArm), degrees: 3);
        Assert.InRange(avatar.Weight("Fcl_MTH_A"), 0, 2);
    }

    /// <summary>
    /// Measures the angle between a bone and its parent. The bone must have a parent, or taking the
    /// value throws.
    /// </summary>
    private static float Bend(DrivenAvatar avatar, HumanoidBone bone) =>
        Quaternion.Angle(avatar.Turn(HumanoidBones.ParentOf(bone)!.Value), avatar.Turn(bone));

    /// <summary>
    /// Runs three poses in turn: left arm with a nod, right arm with a tilt, then the torso with a
    /// turn of the head. Each starts from the pose before, so an arm raised earlier must also come
    /// down again.
    /// </summary>
    private static void AssertFollows(DrivenAvatar avatar)
    {
        avatar.Perform(new Performer { LeftArm = PerformerArm.Raised, Head = new(20, 0, 0) }, packets: 30);
        Assert.InRange(Vector3.Angle(PerformerArm.Raised.Lower, Forearm(BodySide.Left)), 0, 3);
        // The arm that is not raised must hang: a Y of -0.7 or less keeps the forearm within about
        // 45 degrees of straight down.
        Assert.InRange(Forearm(BodySide.Right).Y, -1, -0.7f);
        // The head takes 0.8 of the performed angle: 20 gives 16 here, and 40 gives 32 below.
        Near.Equal(Quaternion.Euler(16, 0, 0), avatar.Turn(Head), degrees: 1);

        avatar.Perform(new Performer { RightArm = PerformerArm.Raised, Head = new(0, 0, -20) });
        // The raised direction is given for the left arm, so X is negated to mirror it for the
        // right.
        Assert.InRange(Vector3.Angle(PerformerArm.Raised.Lower * new Vector3(-1, 1, 1), Forearm(BodySide.Right)), 0, 3);
        Assert.InRange(Forearm(BodySide.Left).Y, -1, -0.7f);
        Near.Equal(Quaternion.Euler(0, 0, -16), avatar.Turn(Head), degrees: 1);

        avatar.Perform(new Performer { Torso = new(0, 0, 12), Head = new(0, 40, 0) });
        // A roll of 12 reaches the spine unreduced, within one degree.
        Assert.Equal(12, avatar.Turn(Spine).EulerAngles.Z, tolerance: 1);
        Near.Equal(Quaternion.Euler(0, 32, 0), avatar.Turn(Head), degrees: 1);

        Vector3 Forearm(BodySide side) => (avatar.Bone(side.Hand).Position - avatar.Bone(side.LowerArm).Position).Normalized;
    }
}
