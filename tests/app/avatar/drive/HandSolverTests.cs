/*
 * Tests how tracked hand landmarks become finger bends, how a gesture code or a reference corrects
 * them, and how fingertip depth is restored. Hands builds landmarks from a synthetic performer's
 * packet, and the calculators take them through UpdateLandmarks before Shape is read. The host's
 * clock stands in for real time, so the correction period is tested without waiting.
 */
namespace Velto.Drive.Tests;

public sealed class HandSolverTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_folded_thumb_reads_the_same_on_both_hands_from_either_side(float facing)
    {
        RudpToVeltoAdapter fists = Hands(curl: 1);
        // Negating x and z turns the hands half round the vertical axis and shows their other
        // side. IsFront must flip with it, while the thumb's bend stays 1.
        foreach (Landmark point in fists.leftHand.landmarks.Concat(fists.rightHand.landmarks))
        {
            (point.x, point.z) = (point.x * facing, point.z * facing);
        }

        HandCalculatorSingleBase left = new HandCalculatorSingleLeft(), right = new HandCalculatorSingleRight();
        left.UpdateLandmarks(fists.leftHand.landmarks, 0);
        right.UpdateLandmarks(fists.rightHand.landmarks, 0);
        Assert.All([left, right], hand => Assert.Equal((facing > 0, 1f), (hand.IsFront(), hand.Shape.Bend(Finger.Thumb, 1))));
    }

    [Fact]
    public void A_gesture_corrects_all_but_the_fingertips_for_300_ms()
    {
        var hand = new HandCalculatorSingleRight();
        List<Landmark> open = Hands(curl: 0).rightHand.landmarks;
        // The fist code comes once, at 0 ms. At 299 ms the bend still holds without a code, and at
        // 300 ms the open hand's 0 is back. Joint 2 stays at its tracked value throughout.
        foreach ((int code, int waitMs, float bend) in new[] { ((int)HandGestures.Fist, 299, 0.9f), (0, 1, 0.9f), (0, 0, 0) })
        {
            hand.UpdateLandmarks(open, code);
            Assert.Equal(bend, hand.Shape.Bend(Finger.Ring, 1), tolerance: 0.01);
            Assert.Equal(0, hand.Shape.Bend(Finger.Ring, 2), tolerance: 0.01);
            _host.Clock.Advance(TimeSpan.FromMilliseconds(waitMs));
        }
    }

    /// <summary>
    /// From 0 to 0.9 the value moves 0.81, nine tenths of the gap; from 0.6 it moves 0.18 of 0.3;
    /// from 0.8 it stays. A reference of -1 changes nothing, and 101.1 replaces the tracked value
    /// with 1.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 0.81f)]
    [InlineData(0.4f, 0.9f, 0.8f)]
    [InlineData(0.6f, 0.9f, 0.78f)]
    [InlineData(0.8f, 0.9f, 0.8f)]
    [InlineData(0.3f, -1, 0.3f)]
    [InlineData(0.3f, 101.1f, 1.1f)]
    public void A_reference_pulls_harder_the_further_off_a_value_is(float tracked, float reference, float expected) =>
        Assert.Equal(expected, HandCalculatorSingleBase.ReviseBone(tracked, reference), tolerance: 1e-4);

    [Fact]
    public void A_finger_pointing_at_the_camera_gets_depth_and_never_a_nan()
    {
        // Most of the points coincide, which gives segments of zero length, where a division could
        // produce NaN.
        List<Landmark> hand = [.. Enumerable.Range(0, 21).Select(_ => new Landmark(0, 0, -1, 1))];
        (hand[5].z, hand[17].z, hand[17].x, hand[8].x, hand[18].z) = (0, 0, 0.9f, 0.5f, 0);
        FingertipDepth.Restore(hand);
        Near.Equal([-1.1333f, -1.1333f, -1], [hand[7].z, hand[8].z, hand[19].z]);
    }

    private static RudpToVeltoAdapter Hands(float curl)
    {
        var arm = new PerformerArm(Vector3.Left, Vector3.Up, curl);
        return new RudpToVeltoAdapter(new Performer { LeftArm = arm, RightArm = arm }.Packet(0));
    }
}
