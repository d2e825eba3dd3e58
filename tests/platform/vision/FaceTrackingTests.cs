/*
 * Checks the head angles, eye and smile values that come from tracked faces. FaceIn gives the face
 * of one picture, and the angles are in radians. Expression values take a longer path: the
 * tracker's scores pass through an ExpressionRange, which adapts to what it has seen, and
 * FaceSlots.From then lays them out by slot. Tests that need a clean baseline therefore build
 * their own range, and SlotsAfter shows it a resting face first.
 */
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

public sealed class FaceTrackingTests
{
    /// <summary>
    /// These are positions in the array that FaceSlots.From returns, not in the tracker's own
    /// scores.
    /// </summary>
    private const int BlinkRightSlot = 0;
    private const int BlinkLeftSlot = 7;
    private const int SmileSlot = 23;
    private const int IrisSlot = 61;

    [Theory]
    [InlineData(20)]
    [InlineData(-20)]
    public void Roll_grows_as_the_head_tilts_to_the_right(float degrees)
    {
        // Taking the difference removes whatever tilt the untouched picture already has.
        float turn = FaceIn(CloseUp().TurnedClockwise(degrees)).Roll - FaceIn(CloseUp()).Roll;

        Assert.Equal(degrees, float.RadiansToDegrees(turn), tolerance: 3);
    }

    [Fact]
    public void Yaw_is_negative_with_the_nose_to_the_right_and_the_head_points_turn_with_it()
    {
        // She starts nearly in profile, looking to the mirrored picture's right.
        VideoPicture profile = Selfies.Of("head-turn.gif").First();
        TrackedFace face = FaceIn(profile);

        Assert.InRange(face.Yaw, -1.2f, -0.6f);
        Assert.InRange(FaceIn(profile.Flipped()).Yaw, 0.6f, 1.2f);
        // The second head point must lie more than half a face width deeper than the first, so the
        // points turn in depth and do not merely shift sideways.
        Assert.True(face.HeadPoints[1].X > face.HeadPoints[0].X && face.HeadPoints[1].Z > face.HeadPoints[0].Z + face.Width / 2);
    }

    [Fact]
    public void Pitch_grows_as_the_chin_comes_up()
    {
        // He starts with his head lowered to the camera and ends looking over it.
        Person[] seen = NewTracker().Watch(Selfies.Of("want.mkv"));
        (TrackedFace lowered, TrackedFace raised) = (seen[0].Face!, seen[^1].Face!);

        Assert.True(lowered.Pitch < 0 && raised.Pitch > 0.3f, $"{lowered.Pitch} to {raised.Pitch}");
        Assert.True(raised.HeadPoints[2].Z < raised.HeadPoints[0].Z, "The jaw comes nearer than the temples.");
    }

    [Theory]
    [InlineData(362, 263, BlinkRightSlot, BlinkLeftSlot)]
    [InlineData(33, 133, BlinkLeftSlot, BlinkRightSlot)]
    public void Wink_lands_in_the_slot_named_for_its_side_of_the_picture(int corner, int otherCorner, int shutSlot, int openSlot)
    {
        Vector3[] mesh = FaceIn(CloseUp()).Mesh;
        // Makes sure the eye about to be shut really lies on the side of the picture that the
        // row's slot stands for.
        Assert.Equal(shutSlot == BlinkRightSlot, mesh[corner].X > mesh[1].X);
        VideoPicture wink = CloseUp().WithEyeShut(mesh[corner], mesh[otherCorner]);
        // The slot number in the name keeps the two rows from overwriting each other's picture.
        File.WriteAllBytes(Artifacts.File($"sheets/wink-slot-{shutSlot}.png"), wink.ToTexture().EncodePng());

        float[] slots = SlotsAfter(CloseUp(), wink);

        Assert.True(slots[shutSlot] > 0.5f && slots[openSlot] < slots[shutSlot] - 0.25f, $"shut {slots[shutSlot]}, open {slots[openSlot]}");
    }

    [Theory]
    [InlineData(0.25f, 0.3f, 0.46f)]
    [InlineData(0.75f, 0.54f, 0.7f)]
    public void Iris_values_grow_to_the_right(float irisPlace, float least, float most)
    {
        Vector3[] mesh = FaceIn(CloseUp()).Mesh;
        // Both pairs of corners run from left to right in the picture, so one fraction moves both
        // irises the same way. The two rows' allowed ranges do not overlap, which proves that the
        // values grow.
        VideoPicture glance = CloseUp().WithIrisAt(mesh[33], mesh[133], irisPlace).WithIrisAt(mesh[362], mesh[263], irisPlace);

        Assert.All(SlotsAfter(CloseUp(), glance)[IrisSlot..(IrisSlot + 2)], value => Assert.InRange(value, least, most));
    }

    [Fact]
    public void Narrow_eyes_count_as_open_and_still_blink()
    {
        var range = new ExpressionRange();
        // Gives one value to all 52 scores and reads back a single blink. The range is shared
        // between calls, so the open eyes below prepare it for the shut ones.
        float Blink(float score) => range.Spread([.. Enumerable.Repeat(score, 52)], null, 1 / 30f)[(int)FaceScore.EyeBlinkLeft];

        // The score swings between 0.33 and 0.41, high for an open eye, yet must come out as 0.2
        // at most.
        Assert.All(Enumerable.Range(0, 60), i => Assert.InRange(Blink(0.33f + i % 2 * 0.08f), 0, 0.2f));
        // A long-held blink must stay fully shut: the range may not come to take 0.7 for this
        // person's open eye.
        Assert.All(Enumerable.Range(0, 150), _ => Assert.Equal(1, Blink(0.7f)));
    }

    [Fact]
    public void Measured_neutral_face_is_taken_off_the_shapes()
    {
        DriveTracker tracker = NewTracker();
        tracker.StartMeasuringNeutralFace();
        // A measurement that met no face has to end in null, not in an empty neutral face.
        tracker.Study(Black(64, 64));
        Assert.Null(tracker.StopMeasuringNeutralFace());

        tracker.StartMeasuringNeutralFace();
        float[] scores = tracker.Study(CloseUp()).Face!.Scores;
        var stored = new NeutralFace(tracker.StopMeasuringNeutralFace()!.Scores);

        // The same scores go through two fresh ranges, so only the neutral face can account for
        // the smile's fall from at least 0.7 to at most 0.1.
        Assert.InRange(FaceSlots.From(new ExpressionRange().Spread(scores, null, 0))[SmileSlot], 0.7f, 1);
        Assert.InRange(FaceSlots.From(new ExpressionRange().Spread(scores, stored, 0))[SmileSlot], 0, 0.1f);
        // Dropping one score and adding NaN keeps the count right, so the NaN alone must cause the
        // refusal.
        Assert.Throws<ArgumentException>(() => new NeutralFace(stored.Scores.Skip(1).Append(float.NaN)));
    }

    private static float[] SlotsAfter(VideoPicture resting, VideoPicture picture)
    {
        DriveTracker tracker = NewTracker();
        var range = new ExpressionRange();
        // The result is dropped on purpose; the call is there to let the range see the resting
        // face.
        range.Spread(tracker.Study(resting).Face!.Scores, null, 0);
        return FaceSlots.From(range.Spread(tracker.Study(picture).Face!.Scores, null, 0.1f));
    }
}
