using System.Buffers.Binary;
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

/// <summary>The gesture codes that the tracker sends for real people, read back from the packets' bytes.</summary>
public sealed class GesturePacketTests
{
    [Theory]
    [InlineData(false, 14, Gesture.Palm, Gesture.NoGesture)]
    [InlineData(true, 18, Gesture.NoGesture, Gesture.Palm)]
    public void An_open_hand_reads_as_a_palm_on_the_side_that_shows_it(bool flipped, int firstRead, Gesture left, Gesture right)
    {
        // He holds his left hand open, fingers apart, from picture 13 to 19; the other hand is half raised and bent. Seen
        // mirrored, the tracker fits the open hand's fingers only from picture 17 on.
        (Gesture, Gesture)[] codes = Codes("want.mkv", 19, flipped);

        Assert.All(codes[..12], pair => Assert.Equal((Gesture.NoGesture, Gesture.NoGesture), pair));
        Assert.All(codes[firstRead..19], pair => Assert.Equal((left, right), pair));
    }

    [Fact]
    public void Relaxed_and_moving_hands_read_as_no_gesture()
    {
        // One hand hangs by her side, the other rises to the chin with the fingers loosely together and comes down again.
        Assert.All(Codes("thanks.mkv", 51, flipped: false), pair => Assert.Equal((Gesture.NoGesture, Gesture.NoGesture), pair));
    }

    [Theory]
    [InlineData("Fist", Gesture.Fist)]
    [InlineData("Palm", Gesture.doubleHandPalm)]
    [InlineData("Peace", Gesture.Peace)]
    [InlineData(HandLabels.NoShape, Gesture.NoGesture)]
    public void A_hand_held_up_in_a_shape_reads_as_that_shape_once_held_still(string shape, Gesture expected)
    {
        // The made hand is the one at the picture's left, which is the person's right; the filmed one is left as it was, open,
        // so that two open hands make the two-hand code.
        VideoPicture picture = HandPictures.Of(shape, 0);
        DriveTracker tracker = NewTracker();
        Gesture[] codes =
        [
            .. Enumerable.Range(0, HandPictures.Frames).Select(i =>
                Features(tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), 1000 + 33 * i)).Right),
        ];

        Assert.All(codes[^4..], code => Assert.Equal(expected, code));
    }

    private static (Gesture Left, Gesture Right)[] Codes(string clip, int pictures, bool flipped)
    {
        DriveTracker tracker = NewTracker();
        return
        [
            .. Selfies.Of(clip).Take(pictures).Select((picture, i) =>
            {
                VideoPicture shown = flipped ? picture.Flipped() : picture;
                return Features(tracker.Track(new Picture(shown.Rgba, shown.Width, shown.Height), 1000 + 33 * i));
            }),
        ];
    }

    /// <summary>Walks the packet's blocks to its feature values, which hold the left and the right hand's codes first.</summary>
    private static (Gesture Left, Gesture Right) Features(byte[] packet)
    {
        int at = 98;
        int Count(int bytesEach)
        {
            int count = BinaryPrimitives.ReadInt16BigEndian(packet.AsSpan(at));
            at += 2 + (count * bytesEach);
            return count;
        }

        Count(16);
        Count(4);
        at += 16;
        Count(16);
        Count(12);
        Count(12);
        int start = at + 2;
        Assert.Equal(6, Count(4));
        Assert.Equal(packet.Length, at);
        float Feature(int i) => BinaryPrimitives.ReadSingleBigEndian(packet.AsSpan(start + (4 * i)));
        Assert.All(Enumerable.Range(2, 4), i => Assert.Equal(0, Feature(i)));
        return ((Gesture)Feature(0), (Gesture)Feature(1));
    }
}
