using static Velto.Vision.BodyPoint;
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

public sealed class HandTrackingTests
{
    private const float PixelsPerMetre = 500;

    private static readonly Vector2 LeftWrist = new(300, 300);
    private static readonly Vector2 RightWrist = new(200, 300);

    [Fact]
    public void Palms_pressed_together_stay_two_hands_each_on_its_own_wrist()
    {
        // From here on she holds her palms together and rubs them.
        Person[] seen = NewTracker().Watch(Selfies.Of("school.mkv"))[36..];
        Person[] both = [.. seen.Where(person => person.Hands is { Left: not null, Right: not null })];

        Assert.InRange(both.Length, 0.6 * seen.Length, seen.Length);
        Assert.All(both, person =>
        {
            foreach (Side side in (Side[])[Side.Left, Side.Right])
            {
                Vector2 wrist = person.Hands[side]!.Points[TrackedHand.Wrist].Flat;
                Vector3[] body = person.Body!.Points;
                float own = Vector2.Distance(wrist, body[BodyPoint.LeftWrist + (int)side].Flat);
                float other = Vector2.Distance(wrist, body[BodyPoint.LeftWrist + 1 - (int)side].Flat);
                Assert.True(own < other, $"The {side} hand's wrist lies {own:F0} px from its arm and {other:F0} px from the other.");
            }
        });
    }

    [Fact]
    public void Hands_hanging_at_the_lower_edge_are_carried()
    {
        // At first both her hands hang by her sides with their fingers below the picture.
        Person[] seen = NewTracker().Watch(Selfies.Of("school.mkv").Take(17));
        TrackedHand[] hanging = [.. seen.SelectMany(person => (TrackedHand?[])[person.Hands.Left, person.Hands.Right]).OfType<TrackedHand>()];

        Assert.InRange(hanging.Length, 0.75 * 2 * seen.Length, 2 * seen.Length);
        Assert.All(hanging, hand => Assert.InRange(hand.Palm.Y, 0.85f * Selfies.Height, 1.2f * Selfies.Height));
    }

    [Theory]
    [InlineData("school.mkv")]
    [InlineData("want.mkv")]
    [InlineData("thanks.mkv")]
    public void One_hand_is_never_given_to_both_arms(string clip)
    {
        Assert.All(NewTracker().Watch(Selfies.Of(clip)), person =>
        {
            if (person.Hands is { Left: { } left, Right: { } right })
            {
                float apart = Vector2.Distance(left.Points[TrackedHand.Wrist].Flat, right.Points[TrackedHand.Wrist].Flat);
                Assert.True(apart > 0.3f * Math.Max(left.PalmLength, right.PalmLength), $"The wrists lie {apart:F0} px apart.");
            }
        });
    }

    public static TheoryData<string, Vector2?, Vector2?, Vector2?, Vector2?> Readings => new()
    {
        // What the left and right trackers read (wrists), and what each arm is then given.
        { "each on its own arm", LeftWrist, RightWrist, LeftWrist, RightWrist },
        { "hands that touch", new(262, 300), new(238, 300), new(262, 300), new(238, 300) },
        { "left tracker slid onto the right hand", RightWrist, null, null, null },
        { "trackers that crossed, to be looked for anew", RightWrist, LeftWrist, null, null },
        { "one hand read by both", new(290, 300), new(290, 300), new(290, 300), null },
        { "too far from the arm", new(300, 470), RightWrist, null, RightWrist },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Each_hand_goes_to_the_arm_whose_wrist_is_nearest(string reading, Vector2? left, Vector2? right, Vector2? leftGiven, Vector2? rightGiven)
    {
        HandPair given = new HandPair(HandAt(left, Side.Left), HandAt(right, Side.Right)).OnArmsOf(Body());

        Assert.True(leftGiven == given.Left?.Points[TrackedHand.Wrist].Flat, reading);
        Assert.True(rightGiven == given.Right?.Points[TrackedHand.Wrist].Flat, reading);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.9f, true)]
    public void Readings_that_mostly_cover_each_other_are_one_hand_unless_each_looks_like_its_own_side(float leftness, bool isTwoHands)
    {
        // The left tracker puts its wrist, thumb and lower index 60 px from the right hand's, and its fingers on the right hand's, as
        // where palms press together. Looking like a right hand it is that hand read twice; looking like a left one, it is the left.
        TrackedHand right = HandAt(new Vector2(238, 300), Side.Right)!;
        TrackedHand left = new(
            [.. right.Points.Select((point, i) => i < 8 ? point + new Vector3(60, 0, 0) : point)],
            leftness);

        HandPair given = new HandPair(left, right).OnArmsOf(Body());

        Assert.Equal((true, isTwoHands), (given.Left is not null, given.Right is not null));
    }

    public static TheoryData<string, Vector2, Vector2, int, Vector2?> Holds => new()
    {
        // Where the left hand was last seen, how far the body's left wrist moved, how long the hand was unseen, and where it is held now.
        { "carried with its wrist", LeftWrist, new(-20, 10), 0, LeftWrist + new Vector2(-20, 10) },
        { "held a little longer", LeftWrist, new(-20, 10), 2, LeftWrist + new Vector2(-20, 10) },
        { "unseen too long", LeftWrist, new(-20, 10), 3, null },
        { "carried out of the picture", LeftWrist, new(20, 0), 0, null },
        { "the wrist had left it", new(300, 460), Vector2.Zero, 0, null },
        { "onto the other hand, which is seen", RightWrist + new Vector2(8, 0), Vector2.Zero, 0, null },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hand_lost_for_a_moment_is_held_at_its_moving_wrist_but_not_for_long(string what, Vector2 lastAt, Vector2 moved, int unseen, Vector2? heldAt)
    {
        var last = new HandPair(HandAt(lastAt, Side.Left)! with { UnseenFor = unseen }, HandAt(RightWrist, Side.Right));
        var seen = new HandPair(null, HandAt(RightWrist, Side.Right));

        HandPair held = seen.HeldOver(last, Body(moved), Body(), pictureSize: new Vector2(320, 640));

        Assert.True(heldAt == held.Left?.Points[TrackedHand.Wrist].Flat, what);
        Assert.Equal(heldAt is null ? null : unseen + 1, held.Left?.UnseenFor);
        Assert.Same(seen.Right, held.Right);
    }

    [Fact]
    public void Hand_that_looks_like_the_other_side_is_turned_inside_out_in_depth_once()
    {
        TrackedHand read = HandAt(LeftWrist, Side.Right)!;

        TrackedHand given = new HandPair(read, null).OnArmsOf(Body()).Left!;
        TrackedHand givenAgain = new HandPair(given, null).OnArmsOf(Body()).Left!;

        Assert.Equal(read.Points.Select(point => -point.Z), given.Points.Select(point => point.Z));
        Assert.Equal(given.Points, givenAgain.Points);
    }

    /// <summary>A body standing with both hands raised, fingers up, its wrists 100 px apart unless the left one has moved.</summary>
    private static TrackedBody Body(Vector2 leftMoved = default)
    {
        var points = new Vector3[Count];
        foreach ((int side, Vector2 wrist) in (ReadOnlySpan<(int, Vector2)>)[(0, LeftWrist + leftMoved), (1, RightWrist)])
        {
            points[BodyPoint.LeftWrist + side] = new Vector3(wrist, 0);
            points[LeftIndex + side] = new Vector3(wrist + new Vector2(-10, -45), 0);
            points[LeftPinky + side] = new Vector3(wrist + new Vector2(10, -40), 0);
        }

        return new TrackedBody(points, new float[Count], PixelsPerMetre);
    }

    /// <summary>An upright open hand, 50 px from wrist to knuckles, that looks like the given side's, with depth growing to the tips.</summary>
    private static TrackedHand? HandAt(Vector2? wrist, Side looks) => wrist is { } at
        ? new TrackedHand(
            [.. Enumerable.Range(0, 21).Select(i => new Vector3(at + new Vector2(i, -i * 5), -i))],
            Leftness: looks == Side.Left ? 0.9f : 0.1f)
        : null;
}
