/*
 * Checks the hand labels in HandLabels.Runs against the clips they describe and against the names
 * in HandGestures, then checks that HandLabels.Read throws on bad JSON. Shapes are kept as
 * strings, so TwoHandShapes and IsOneHandShape decide which names may stand for a pair and which
 * for a single hand.
 */
using System.Text;

namespace Velto.Drive.Tests;

/// <summary>The labels that hand tracking and gestures are measured against must say only what can be scored.</summary>
public sealed class HandLabelTests
{
    private static readonly string[] TwoHandShapes = [nameof(HandGestures.doubleHandPalm), nameof(HandGestures.doubleHandFist), nameof(HandGestures.doubleHandShowHeart)];

    [Fact]
    public void Every_label_names_a_picture_of_its_clip_a_place_in_it_and_a_known_shape()
    {
        Assert.All(HandLabels.Runs, run =>
        {
            int pictures = run.Pictures().Count();
            Assert.All(run.Frames.Values, frame =>
            {
                // Frame numbers count from zero, so a run of 10 pictures allows 0 to 9.
                Assert.InRange(frame.Number, 0, pictures - 1);
                Assert.True(frame.Together is null || TwoHandShapes.Contains(frame.Together), $"{run.Clip} {run.View} {frame.Number}: {frame.Together}");
                Assert.All(frame.Hands, hand =>
                {
                    Assert.True(hand.At is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{run.Clip} {run.View} {frame.Number}: {hand.At}");
                    // Null and NoShape both pass but score differently: a code sent for a null
                    // hand is ignored, while one sent for a NoShape hand counts as wrong.
                    Assert.True(hand.Shape is null or HandLabels.NoShape || IsOneHandShape(hand.Shape), $"{run.Clip} {run.View} {frame.Number}: {hand.Shape}");
                });
            });
        });
    }

    [Fact]
    public void Every_clip_is_labelled_in_the_plain_view()
    {
        // A clip with two plain runs would appear twice here and fail the comparison; sorting
        // makes the order of the runs irrelevant.
        string[] plain = [.. HandLabels.Runs.Where(run => run.View == "plain").Select(run => run.Clip).Order()];
        Assert.Equal(["head-turn.gif", "school.mkv", "thanks.mkv", "want.mkv"], plain);
    }

    [Theory]
    [InlineData("""[{ "clip": "want.mkv", "view": "sideways", "frame": 0, "hands": [], "together": null }]""")]
    [InlineData("""[{ "clip": "want.mkv", "view": "plain", "frame": 2, "hands": [] }, { "clip": "want.mkv", "view": "plain", "frame": 2, "hands": [] }]""")]
    public void A_file_with_an_unknown_view_or_a_frame_twice_is_refused(string json) =>
        Assert.ThrowsAny<Exception>(() => HandLabels.Read(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// The name is looked up first because Enum.Parse throws on an unknown name and would accept a
    /// number written as text.
    /// </summary>
    private static bool IsOneHandShape(string shape) =>
        Enum.GetNames<HandGestures>().Contains(shape) && Enum.Parse<HandGestures>(shape) is > HandGestures.NoGesture and <= HandGestures.single_gun2
            and not HandGestures.doubleHandShowHeart and not HandGestures.no_gesture_Together;
}
