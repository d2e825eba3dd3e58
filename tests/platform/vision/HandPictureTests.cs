using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

/// <summary>The made pictures of hands must show the tracker a person whose hand at the end of the arm is in the made shape.</summary>
public sealed class HandPictureTests
{
    /// <summary>Half the palm of the made hands, in pixels: a found palm further off is some other hand.</summary>
    private const float Near = 25;

    private const int ThumbTip = 4;

    private static readonly int[] Tips = [8, 12, 16, 20];

    /// <summary>
    /// Each finger from the index out, as the tracker's points place it: S reaching out, C curled into the palm, H half bent,
    /// - not judged. A finger reaches out when its tip is further from the wrist than one and a half palms, and is curled when
    /// nearer than 1.1.
    /// </summary>
    [Theory]
    [InlineData("Fist", "CCCC")]
    [InlineData("Palm", "SSSS")]
    [InlineData("Peace", "SSCC")]
    [InlineData(HandLabels.NoShape, "HHHH")]
    [InlineData("One", "SCCC")]
    [InlineData("Four", "SSSS")]
    [InlineData("Stop", "SSSS")]
    [InlineData("Rock", "SCCS")]
    [InlineData("Call", "CCCS")]
    [InlineData("Ok", "-SSS")]
    [InlineData("Like", "----")]
    [InlineData("Dislike", "----")]
    public void Made_hand_is_found_at_the_arm_in_its_shape(string shape, string fingers)
    {
        for (int side = 0; side < 2; side++)
        {
            AssertShown(Settled(HandPictures.Of(shape, side)), shape, side, fingers);
        }
    }

    [Theory]
    [InlineData("Fist", "CCCC")]
    [InlineData("Palm", "SSSS")]
    public void Both_made_hands_are_found_in_their_shape(string shape, string fingers)
    {
        Person person = Settled(HandPictures.Of([(shape, 0), (shape, 1)]));
        AssertShown(person, shape, 0, fingers);
        AssertShown(person, shape, 1, fingers);
    }

    [Theory]
    [InlineData("Like", -1)]
    [InlineData("Dislike", 1)]
    public void Made_thumb_points_up_or_down(string shape, int down)
    {
        for (int side = 0; side < 2; side++)
        {
            Vector3[] hand = FoundHand(Settled(HandPictures.Of(shape, side)), shape, side);
            float drop = hand[ThumbTip].Y - hand[TrackedHand.IndexKnuckle].Y;
            Assert.True(drop * down > 0.5f * PalmLength(hand), $"The thumb tip is {drop} pixels below the index knuckle.");
        }
    }

    [Fact]
    public void Made_pictures_keep_the_face_and_the_other_hand_as_filmed()
    {
        VideoPicture filmed = Selfies.Of(HandPictures.Clip).ElementAt(HandPictures.FilmedFrame);
        VideoPicture made = HandPictures.Of("Fist", 0);

        // The picture's left hand is made; above it lies the face, and right of it the other hand.
        int[] changed = [.. Enumerable.Range(0, filmed.Rgba.Length).Where(i => filmed.Rgba[i] != made.Rgba[i]).Select(i => i / 4)];
        Assert.NotEmpty(changed);
        Assert.All(changed, pixel => Assert.True(pixel / made.Width > 250 && pixel % made.Width < 260, $"({pixel % made.Width}, {pixel / made.Width})"));
        Assert.Equal(made.Rgba, HandPictures.Of("Fist", 0).Rgba);
    }

    private static Person Settled(VideoPicture picture) => NewTracker().Watch(Enumerable.Repeat(picture, HandPictures.Frames))[^1];

    private static void AssertShown(Person person, string shape, int side, string fingers)
    {
        Vector3[] hand = FoundHand(person, shape, side);
        Assert.Equal(fingers, string.Concat(Tips.Select((tip, i) => fingers[i] == '-' ? '-' : Reach(hand, tip))));
    }

    /// <summary>The points of the found hand nearest the made palm, which must be near it, on a person with a face.</summary>
    private static Vector3[] FoundHand(Person person, string shape, int side)
    {
        Vector2 at = HandPictures.PalmAt(shape, side) * person.PictureSize;
        Vector3[]? hand = new[] { person.Hands.Left, person.Hands.Right }.OfType<TrackedHand>().Select(hand => hand.Points).MinBy(hand => Vector2.Distance(Palm(hand), at));

        Assert.NotNull(person.Face);
        Assert.NotNull(person.Body);
        Assert.NotNull(hand);
        Assert.InRange(Vector2.Distance(Palm(hand), at), 0, Near);
        return hand;
    }

    private static Vector2 Palm(Vector3[] hand) => (hand[TrackedHand.Wrist].Flat + hand[TrackedHand.IndexKnuckle].Flat + hand[TrackedHand.PinkyKnuckle].Flat) / 3;

    private static float PalmLength(Vector3[] hand) => Vector2.Distance(hand[TrackedHand.Wrist].Flat, hand[TrackedHand.MiddleKnuckle].Flat);

    private static char Reach(Vector3[] hand, int tip) =>
        (Vector2.Distance(hand[TrackedHand.Wrist].Flat, hand[tip].Flat) / PalmLength(hand)) switch
        {
            > 1.5f => 'S',
            < 1.1f => 'C',
            _ => 'H',
        };
}
