/*
 * Tests the timelines that fill the gaps between key frames with poses for each display step. Key
 * makes a pose whose root and joints carry the same number, so a shown value tells how far the
 * blend has come. Show adds the keys, then alternates UpdateTimeline and GetNextDataForDrive and
 * collects what is not null. The body timeline is used throughout, the face one for resets.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

public sealed class InterpolationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AvatarControllerParams _params = new();
    private readonly BodyFrameInterpolation _body;

    public InterpolationTests() => _body = new BodyFrameInterpolation(_params);

    public void Dispose() => _host.Dispose();

    /// <summary>The first key stands at 0 degrees and the second at 60.</summary>
    [Theory]
    [InlineData(60, 33, 0, 70, new float[] { 0, 30 })]
    [InlineData(60, 8, 0, 70, new float[] { })]
    [InlineData(20, 25, 0, 70, new float[] { })]
    [InlineData(20, 75, 0, 200, new float[] { 0, 30 })]
    [InlineData(20, 125, 0, 200, new float[] { 0, 30 })]
    [InlineData(144, 50, 0, 70, new float[] { 0, 20, 40 })]
    [InlineData(60, 71, 0, 70, new float[] { 60 })]
    [InlineData(60, 33, 402, 70, new float[] { 60 })]
    public void Two_keys_are_blended_in_display_steps_or_handed_on_when_late(int fps, int gapMs, int ageMs, int limitMs, float[] angles)
    {
        // The gap divided by the display step gives the number of poses, with halves going to the
        // even number: at 20 fps, 75 ms is 1.5 and 125 ms is 2.5 steps, and both give two. At 144
        // fps a gap of 50 ms gives three, as at 60 fps. A gap over the limit or keys too old pass
        // on the second key alone.
        _params.UnDriveFrameDelayTime = limitMs;
        _body.SetRealFps(fps);
        List<Pose> shown = Show(_body, Key(-ageMs, 0), Key(gapMs - ageMs, 60));
        Near.Equal(angles, shown.Select(pose => pose[LeftHand].EulerAngles.X));
        Near.Equal(angles, shown.Select(pose => pose.rootPosition.X));
        // Only the first pose of a pair counts as a key frame; the blended ones after it do not.
        Assert.Equal(angles.Select((_, index) => index == 0), shown.Select(pose => pose.IsKeyFrame));
    }

    [Fact]
    public void A_stamp_from_the_future_does_not_stall_the_timeline()
    {
        // The jump to the far stamp exceeds the limit, so 10 is handed on unblended. The step back
        // to 33 ms must not block either: 20 and 40 then blend as usual.
        List<Pose> shown = Show(_body, Key(0, 0), Key(1_000_000_000, 10), Key(33, 20), Key(66, 40));
        Near.Equal([10, 20, 30], shown.Select(pose => pose.rootPosition.X));
    }

    [Fact]
    public void A_backlog_is_worked_off_by_skipping_in_between_poses()
    {
        _params.UnDriveFrameDelayTime = 200;
        _body.SetRealFps(35);
        _body.AddKeyFrame(Key(0, 0));
        _body.AddKeyFrame(Key(143, 50));
        // Six updates without a pull let poses pile up. 143 ms at 35 fps is five steps, 0 to 40,
        // and catching up drops the 10 but keeps the key pose.
        Enumerable.Range(0, 6).ToList().ForEach(_ => _body.UpdateTimeline());
        Near.Equal([0, 20, 30, 40], Show(_body).Select(pose => pose.rootPosition.X));
    }

    [Fact]
    public void A_colliding_forearm_holds_the_arm_but_not_the_hand()
    {
        // The first pair shows 0 and 10, the second would show 20 and 40. With the forearm
        // colliding, the left upper and lower arm stay at 10 while the hand and the other arm
        // reach 40.
        Pose touching = Key(66, 60);
        touching.IsCollisionLeftLowerArm = true;
        Pose last = Show(_body, Key(0, 0), Key(33, 20), touching)[^1];
        Near.Equal(
            [10, 10, 40, 40], new[] { LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm }.Select(bone => last[bone].EulerAngles.X));
    }

    [Fact]
    public void An_unfilled_slot_takes_the_filled_side()
    {
        // Key fills only the first 19 joints, so finger slots hold the default quaternion, which
        // means unfilled. Where both sides are unfilled the result stays so.
        Pose end = Key(33, 0);
        end[LeftIndexDistal] = Quaternion.Euler(0, 0, 50);
        Pose first = Show(_body, Key(0, 0), end)[0];
        Assert.Equal((end[LeftIndexDistal], default), (first[LeftIndexDistal], first[RightIndexDistal]));
    }

    [Fact]
    public void A_reset_is_spread_over_a_second_unless_interpolation_is_off()
    {
        var face = new BsFrameInterpolation(_params);
        // The key is five seconds old, yet the reset is still blended, in about 60 steps. Halfway,
        // the jaw is between 1 and 0 and the iris between 1 and its neutral 0.5.
        var open = new BsDriveData(Time.UnixMs - 5000, [.. Enumerable.Repeat(1f, BsIndex.Count)], false);
        List<BsDriveData> shown = Show(face, open, BsDriveData.CreateResetData());
        Assert.InRange(shown.Count, 60, 61);
        Near.Equal([0.5f, 0.75f], [shown[30].BlendShapes[BsIndex.JawOpen], shown[30].BlendShapes[BsIndex.LeftEyeIris]]);

        // With interpolation off, a single key is handed on at once, without waiting for a second.
        face.Disable();
        Assert.Equal([open], Show(face, open));
    }

    private static Pose Key(long afterMs, float degrees)
    {
        var pose = new Pose(Time.UnixMs + afterMs) { IsKeyFrame = true, rootPosition = new Vector3(degrees) };
        pose.jointRotations.AsSpan(..19).Fill(Quaternion.Euler(degrees, 0, 0));
        return pose;
    }

    private static List<T> Show<T>(FrameInterpolation<T> timeline, params T[] keys) where T : class, ITimedFrame
    {
        // All keys are queued before the first update. A hundred rounds leave room for the longest
        // blend tested, about 61 poses.
        Array.ForEach(keys, timeline.AddKeyFrame);
        return [.. Enumerable.Range(0, 100).Select(_ => Next()).OfType<T>()];

        T? Next()
        {
            timeline.UpdateTimeline();
            return timeline.GetNextDataForDrive();
        }
    }
}
