/*
 * Tests the breathing idle pose at three levels: the sequence of recorded frames, the bones that
 * one call of the player writes, and a whole driven avatar over time. The avatar tests let the
 * host run, then compare bone heights and turns with ranges wide enough for breathing but too
 * narrow for a jump or a raised arm.
 */
using Velto.Rendering;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

public sealed class BreathingTests
{
    [Fact]
    public void The_frames_run_forwards_and_backwards_without_a_jump()
    {
        using var host = new HeadlessHost();
        var numbers = new Dictionary<PresetPoseByFrame, int>();
        // Every call moves the player on, so 2152 calls in a row record one way through the
        // frames, the way back and the start of the next round.
        int[] shown = [.. Enumerable.Range(0, 2152).Select(_ => NumberOf(PresetPosePlayerByFrame.GetPresetPose(0)))];
        Assert.Equal([0, 1, 1, 2, 2], shown[..5]);
        // The way up ends at number 537, shown for calls 1073 to 1075 counted from 0, after which
        // the numbers fall again. On the way back the turn comes at number 1, at call 2146.
        Assert.Equal([536, 537, 537, 537, 536, 536], shown[1072..1078]);
        Assert.Equal([2, 2, 1, 2, 2, 3, 3, 4], shown[^8..]);

        // Numbers frames in the order in which they first appear. The count is read before TryAdd
        // inserts, so after a success Count - 1 is the number just stored.
        int NumberOf(PresetPoseByFrame frame) => numbers.TryAdd(frame, numbers.Count) ? numbers.Count - 1 : numbers[frame];
    }

    [Fact]
    public void Shoulders_and_fingers_keep_the_incoming_pose()
    {
        using var host = new HeadlessHost();
        var pose = new Pose(0);
        // The same rotation goes to all three bones. The upper arm is the control: it has to
        // change, or a player that does nothing would pass.
        Quaternion own = pose[LeftShoulder] = pose[RightIndexDistal] = pose[LeftUpperArm] = Quaternion.Euler(1, 2, 3);
        PresetPosePlayerByFrame.Play(PresetPosePlayerByFrame.ActionBreathingIdle, pose);
        Assert.Equal((own, own), (pose[LeftShoulder], pose[RightIndexDistal]));
        Assert.NotEqual(own, pose[LeftUpperArm]);
    }

    [Fact]
    public void The_body_also_breathes_before_anybody_is_tracked_and_after_they_have_left()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        AssertBreathes();
        avatar.Perform(new Performer { LeftArm = PerformerArm.Raised }, packets: 90);
        // Takes the higher hand, so the check holds whichever side the raised arm is shown on. It
        // proves that tracking had moved the arms before the performer leaves.
        Assert.True(Math.Max(avatar.Bone(LeftHand).Position.Y, avatar.Bone(RightHand).Position.Y) > avatar.Bone(Chest).Position.Y);
        avatar.Perform(Performer.Nobody, packets: 90);
        AssertBreathes();

        void AssertBreathes()
        {
            avatar.Host.RunFor(0.2);
            Quaternion chest = avatar.Turn(Chest);
            float hips = avatar.Bone(Hips).Position.Y;
            // Hands between 0.15 below and 0.03 above the hips mean that the arms hang down.
            Assert.All([LeftHand, RightHand], hand => Assert.InRange(avatar.Bone(hand).Position.Y - hips, -0.15f, 0.03f));
            avatar.Host.RunFor(1.2);
            // At least 0.2 degrees shows that the chest moves, and at most 6 that it does not
            // jump.
            Assert.InRange(Quaternion.Angle(chest, avatar.Turn(Chest)), 0.2f, 6);
        }
    }

    [Theory]
    [InlineData("girl")]
    [InlineData("boy")]
    public void With_only_the_face_tracked_the_body_breathes_with_arms_down_and_feet_still(string character)
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character(character));
        avatar.Controller.SetDriveMode(AvatarControllerParams.ModeFaceOnly);
        var sheet = new ContactSheet(columns: 6);
        var places = new List<(Vector3 Head, Vector3 Foot)>();
        for (int shot = 0; shot < 6; shot++)
        {
            avatar.Host.RunFor(1.8);
            places.Add((avatar.Bone(Head).Position, avatar.Bone(LeftFoot).Position));
            Assert.InRange(avatar.Bone(RightHand).Position.Y - avatar.Bone(Hips).Position.Y, -0.15f, 0.03f);
            // Shots 0 to 3 are taken from the front, shot 4 at 45 degrees and shot 5 at 90.
            float yaw = Math.Max(0, shot - 3) * 45;
            sheet.Add($"{(shot + 1) * 1.8:0.0} s", Studio.Current.Photograph(Vector3.Up * 0.88f, 1.85f, yaw, 0, 280, 640));
        }

        sheet.Save(Artifacts.File($"sheets/breathing-{character}.png"));
        // The largest distance counts, because a single shot may catch the head where it was in
        // the first one.
        Assert.InRange(places.Max(place => Vector3.Distance(place.Head, places[0].Head)), 0.005f, 0.05f);
        Assert.All(places, place => Near.Equal(places[0].Foot, place.Foot, within: 0.005f));
    }
}
