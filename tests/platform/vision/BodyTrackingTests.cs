/*
 * Runs the tracker over recorded clips and checks the body and hands it reports. Watch feeds a
 * sequence of pictures to one tracker and gives a person for each, while Study feeds a single
 * picture; either way the tracker carries state from one picture to the next, so order and count
 * matter. Y grows downwards and a smaller Z is nearer the camera. A right-hand body point directly
 * follows its left-hand one, so adding a side of 0 or 1 selects it.
 */
using SkiaSharp;
using static Velto.Vision.BodyPoint;
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

public sealed class BodyTrackingTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Hand_raised_at_the_pictures_right_is_the_left_one(bool flipped, int raisedSide)
    {
        // Mirroring the clip turns the raised hand into a right one, so the second row expects the
        // same pose with the sides exchanged.
        Person[] seen = NewTracker().Watch(Selfies.Of("thanks.mkv").Take(22).Select(picture => flipped ? picture.Flipped() : picture));
        Vector3[] body = seen[^1].Body!.Points;
        TrackedHand hand = seen[^1].Hands[(Side)raisedSide]!;

        Assert.All(seen, person => Assert.NotNull(person.Face));
        Assert.InRange(body[LeftWrist + raisedSide].Y, body[LeftShoulder].Y - 60, body[LeftShoulder].Y + 60);
        // The other arm hangs: its wrist may be at most 30 pixels above the hip.
        Assert.True(body[LeftWrist + 1 - raisedSide].Y > body[LeftHip].Y - 30);
        Assert.True(body[LeftWrist + raisedSide].Z < body[LeftShoulder + raisedSide].Z - 100, "The hand is in front of the chest.");
        Assert.InRange(Vector2.Distance(hand.Points[TrackedHand.Wrist].Flat, body[LeftWrist + raisedSide].Flat), 0, 40);
        // Leftness is near 1 for a left hand and near 0 for a right one.
        Assert.Equal(1 - raisedSide, hand.Leftness, tolerance: 0.3f);
    }

    [Fact]
    public void Seated_person_gets_hips_under_the_shoulders_and_no_fingers()
    {
        Assert.All(NewTracker().Watch(Selfies.Of("head-turn.gif").Take(30)), person =>
        {
            Vector3[] body = person.Body!.Points;
            // Points from the middle of the shoulders to the middle of the hips; straight down the
            // picture is positive Y.
            Vector3 torso = LandmarkMaths.Middle(body, LeftHip, RightHip) - LandmarkMaths.Middle(body, LeftShoulder, RightShoulder);
            Assert.InRange(Vector3.Angle(torso, Vector3.UnitY), 0, 5);
            Assert.True(body[LeftShoulder].X > body[RightShoulder].X && body[LeftHip].X > body[RightHip].X);
            Assert.Equal(HandPair.None, person.Hands);
            // The range stops before LeftHip, so the guessed hips are not held to the low
            // visibility asked of the finger points.
            Assert.All(person.Body.Visibility[LeftPinky..LeftHip], visibility => Assert.InRange(visibility, 0, 0.3f));
        });
    }

    [Fact]
    public void Hands_that_meet_are_never_one_hand_twice_nor_on_the_wrong_arm()
    {
        Person[] seen = NewTracker().Watch(Selfies.Of("school.mkv"))[40..];

        // Her watch arm, the picture's left, lies on top with its fingers pointing right.
        Assert.DoesNotContain(seen, person => person.Hands.Left is { } hand && hand.Points[0].X < hand.Points[9].X - 15);
        // Without this, a tracker that found no hands at all would pass the check above.
        Assert.Contains(seen, person => person.Hands.Right is not null);
    }

    [Fact]
    public void Pictures_without_a_person_give_nobody_and_the_person_is_found_again()
    {
        VideoPicture person = Selfies.Of("thanks.mkv").First();
        VideoPicture room = ClipCorner();
        DriveTracker tracker = NewTracker();
        foreach (VideoPicture empty in (VideoPicture[])[room, Black(480, 640), Black(1, 1), Black(640, 480), Black(2, 4000)])
        {
            // Studying the person before each empty picture proves two things: the last empty one
            // did not stop them being found, and the next meets a tracker that is following
            // somebody.
            Assert.NotNull(tracker.Study(person).Body);
            Assert.Equal(Person.Nobody(new Vector2(empty.Width, empty.Height)), tracker.Study(empty));
        }

        // The matrix sends x to 2.7x - 1245, so x = 461 lands on the left edge and only the part
        // of the room beyond it is seen.
        static VideoPicture ClipCorner() => Media.ClipReader.Pictures(Samples.File("people/thanks.mkv")).First()
            .Moved(SKMatrix.CreateScaleTranslation(2.7f, 1.4f, -1245, 0));
    }

    [Fact]
    public void Body_outlasts_a_hidden_face_for_a_moment_only()
    {
        VideoPicture person = Selfies.Of("thanks.mkv").First();
        DriveTracker tracker = NewTracker();
        TrackedFace face = tracker.Study(person).Face!;
        using var paint = new SKPaint { Color = SKColors.DarkSlateGray };
        // Paints over the face alone, with a radius of 0.7 face widths, and leaves the shoulders
        // and arms for the body to be followed by.
        VideoPicture hidden =
            person.Moved(SKMatrix.Identity, canvas => canvas.DrawCircle(face.Centre.X, face.Centre.Y, face.Width * 0.7f, paint));

        Person[] seen = tracker.Watch(Enumerable.Repeat(hidden, 40));

        // The body must still be there at the eleventh hidden picture and gone from the
        // thirty-fourth on. When it goes in between is left open.
        Assert.True(seen[10] is { Face: null, Body: not null });
        Assert.All(seen[33..], later => Assert.Null(later.Body));
    }
}
