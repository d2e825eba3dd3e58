/*
 * Checks how hand shapes become gesture codes, using sketched hands in place of filmed ones.
 * GestureSteadier is tested alone on strings of readings, GestureReader on pairs of hands shown
 * picture after picture. Both remember earlier calls, so a test's sequence is part of its input,
 * and a new object is made wherever the past must not count.
 */
using static Velto.Vision.Tests.SketchedHand;

namespace Velto.Vision.Tests;

public sealed class GestureReaderTests
{
    private static readonly Vector2 Picture = new(480, 640);
    /// <summary>
    /// Used both ways: a row's letters become readings, and Letter turns the codes sent back into
    /// letters. A code outside these three makes Letter throw.
    /// </summary>
    private static readonly Dictionary<char, Gesture> Letters =
        new() { ['0'] = Gesture.NoGesture, ['F'] = Gesture.Fist, ['P'] = Gesture.Palm };

    /// <summary>
    /// In FFP0FF the second F starts the fist and P, a single other reading, leaves it. The 0 is a
    /// second miss in a row and ends it, although it differs from P. The next F stands alone, and
    /// only the last one sends the fist again.
    /// </summary>
    [Theory]
    [InlineData("F", "0")]
    [InlineData("FF", "0F")]
    [InlineData("FF0F", "0FFF")]
    [InlineData("FF00F", "0FF00")]
    [InlineData("FFPP", "0FFP")]
    [InlineData("FFP0FF", "0FF00F")]
    [InlineData("F0F0F0", "000000")]
    public void A_code_is_sent_once_read_twice_in_a_row_and_kept_through_one_other_reading(string readings, string sent)
    {
        var steadier = new GestureSteadier();
        Assert.Equal(sent, string.Concat(readings.Select(reading => Letter(steadier.Next(Letters[reading])))));
    }

    [Fact]
    public void Two_fists_or_two_palms_carry_the_two_hand_code_on_both_sides_and_other_pairs_their_own()
    {
        TrackedHand leftFist = (Fist with { At = new Vector2(340, 400), IsMirrored = true }).ToHand();
        TrackedHand rightFist = (Fist with { At = new Vector2(140, 400) }).ToHand();
        TrackedHand leftPalm = (Open with { At = new Vector2(340, 400), IsMirrored = true }).ToHand();
        TrackedHand rightPalm = (Open with { At = new Vector2(140, 400) }).ToHand();
        // One reader sees all ten pairs in turn, so each group also tests the change from the
        // codes before it.
        var reader = new GestureReader();

        (Gesture, Gesture)[] fists = [.. Enumerable.Range(0, 3).Select(_ => reader.Read(new HandPair(leftFist, rightFist), Picture))];
        (Gesture, Gesture)[] palmAndFist = [.. Enumerable.Range(0, 3).Select(_ => reader.Read(new HandPair(leftPalm, rightFist), Picture))];
        (Gesture, Gesture) palmAlone = reader.Read(new HandPair(leftPalm, null), Picture);
        (Gesture, Gesture)[] palms = [.. Enumerable.Range(0, 3).Select(_ => reader.Read(new HandPair(leftPalm, rightPalm), Picture))];

        Assert.Equal((Gesture.NoGesture, Gesture.NoGesture), fists[0]);
        Assert.Equal((Gesture.doubleHandFist, Gesture.doubleHandFist), fists[2]);
        Assert.Equal((Gesture.Palm, Gesture.Fist), palmAndFist[2]);
        // A missing hand loses its code at once, with no grace for one reading, while the other
        // hand's palm carries on.
        Assert.Equal((Gesture.Palm, Gesture.NoGesture), palmAlone);
        Assert.Equal((Gesture.doubleHandPalm, Gesture.doubleHandPalm), palms[2]);
    }

    [Fact]
    public void A_hand_held_unseen_keeps_its_code_but_starts_none()
    {
        TrackedHand palm = (Open with { At = new Vector2(340, 400), IsMirrored = true }).ToHand();
        // The same palm, marked as not seen in the current picture.
        TrackedHand held = palm with { UnseenFor = 1 };
        var reader = new GestureReader();

        // A hand is read from its second picture, when it is known to be still, and sent once read twice.
        Gesture[] kept = [.. new[] { palm, palm, palm, held, held, palm }.Select(hand => reader.Read(new HandPair(hand, null), Picture).Left)];
        // The first reader already holds a palm; only one without a past can show that unseen
        // hands start nothing.
        var fresh = new GestureReader();
        Gesture[] started = [.. new[] { held, held, held }.Select(hand => fresh.Read(new HandPair(hand, null), Picture).Left)];

        Assert.Equal([Gesture.NoGesture, Gesture.NoGesture, Gesture.Palm, Gesture.Palm, Gesture.Palm, Gesture.Palm], kept);
        Assert.All(started, code => Assert.Equal(Gesture.NoGesture, code));
    }

    [Theory]
    [InlineData(0, Gesture.doubleHandShowHeart)]
    [InlineData(60, Gesture.NoGesture)]
    public void Two_curved_hands_whose_index_tips_and_thumb_tips_meet_make_a_heart(float apart, Gesture expected)
    {
        // The right hand's fingers point across the picture, bent; the left hand is its mirror image about the index tip.
        float[] curved = [40, 40, 30];
        SketchedHand right = Open with
        {
            At = new Vector2(140, 400),
            Turn = 60,
            FingerBends = [curved, curved, curved, curved],
            Thumb = [new(0.25f, -0.25f, 0), new(0.6f, -0.35f, 0), new(0.95f, -0.45f, 0), new(1.3f, -0.55f, 0)],
        };
        TrackedHand rightHand = right.ToHand();
        float middle = rightHand.Points[8].X;
        // Mirrors the wrist's x about the index tip: with the tip at 200, 140 becomes 260. The
        // fingertips then meet exactly, and apart moves the left hand away by that many pixels.
        TrackedHand leftHand = (right with { At = new Vector2((2 * middle) - 140 + apart, 400), IsMirrored = true }).ToHand();
        var reader = new GestureReader();

        (Gesture, Gesture)[] codes = [.. Enumerable.Range(0, 2).Select(_ => reader.Read(new HandPair(leftHand, rightHand), Picture))];

        // The heart has to be there by the second picture, and on both sides, like the other
        // two-hand codes.
        Assert.Equal((expected, expected), codes[1]);
    }

    private static char Letter(Gesture gesture) => Letters.First(pair => pair.Value == gesture).Key;
}
