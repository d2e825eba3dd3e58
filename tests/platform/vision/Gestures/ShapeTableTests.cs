/*
 * Checks ShapeReader.Read against drawn hands. Hands keeps the drawings under plain names and
 * Shapes pairs those names with the expected gesture; the first test looks a drawing up, turns it
 * into landmarks with ToHand and reads it three ways. The second test moves or shrinks an open
 * hand until it must read as no gesture. Thumb points are in palm lengths from the wrist, y
 * negative toward the fingers and z negative toward the camera.
 */
using static Velto.Vision.Tests.SketchedHand;

namespace Velto.Vision.Tests;

public sealed class ShapeTableTests
{
    private static readonly Vector2 Picture = new(480, 640);

    /// <summary>
    /// The tip ends in front of the ring finger's knuckle, 0.45 palm lengths nearer the camera,
    /// which leaves room for folded fingers under it.
    /// </summary>
    private static readonly Vector3[] ThumbOnRing =
        [new(0.25f, -0.25f, 0), new(0.3f, -0.55f, -0.2f), new(0.1f, -0.8f, -0.4f), new(-0.1f, -0.9f, -0.45f)];

    private static readonly Vector3[] ThumbAcrossPalm =
        [new(0.25f, -0.25f, 0), new(0.3f, -0.5f, -0.15f), new(0.1f, -0.7f, -0.2f), new(-0.1f, -0.8f, -0.15f)];

    private static readonly Vector3[] ThumbHalfBent =
        [new(0.25f, -0.25f, 0), new(0.45f, -0.45f, -0.1f), new(0.55f, -0.65f, -0.2f), new(0.55f, -0.85f, -0.3f)];

    /// <summary>
    /// Bends add up along the finger, so its bones lean 30, 65 and 80 degrees.
    /// </summary>
    private static readonly float[] HalfBent = [30, 35, 15];

    /// <summary>
    /// Fitted to an index bent by 50, 60 and 40 degrees: that fingertip comes to about (0.22,
    /// -0.95, -0.72), some 0.07 palm lengths from this thumb tip. Other bends would open the ring.
    /// </summary>
    private static readonly Vector3[] ThumbToIndexTip =
        [new(0.25f, -0.25f, 0), new(0.4f, -0.5f, -0.25f), new(0.35f, -0.75f, -0.5f), new(0.25f, -0.9f, -0.68f)];

    private static readonly Vector3[] ThumbAcrossIndex =
        [new(0.25f, -0.25f, 0), new(0.4f, -0.55f, -0.25f), new(0.35f, -0.85f, -0.5f), new(0.2f, -1.05f, -0.75f)];

    /// <summary>
    /// Static fields are set in textual order, so the thumbs and HalfBent must stay above this
    /// table, or the drawings would hold null. Index and middle finger are 18 degrees apart in the
    /// V and 4 when side by side. ThumbOut points to +x, so a turn of -90 raises it and 90 lowers
    /// it.
    /// </summary>
    private static readonly Dictionary<string, SketchedHand> Hands = new()
    {
        ["open, fingers apart"] = Open,
        ["open, fingers apart, sideways"] = Open with { Turn = 80 },
        ["open, fingers together, up"] = Open with { Spreads = [1, 0, 0, -1] },
        ["open, fingers together, down"] = Open with { Spreads = [1, 0, 0, -1], Turn = 180 },
        ["open, fingers half apart"] = Open with { Spreads = [8, 2, -2, -8] },
        ["open, thumb across the palm"] = Open with { Thumb = ThumbAcrossPalm },
        ["fist"] = Fist,
        ["fist, thumb up"] = Fist with { Thumb = ThumbOut, Turn = -90 },
        ["fist, thumb down"] = Fist with { Thumb = ThumbOut, Turn = 90 },
        ["fist, thumb out sideways"] = Fist with { Thumb = ThumbOut },
        ["index up"] = Fist with { FingerBends = [Straight, Folded, Folded, Folded], Thumb = ThumbOnRing },
        ["V"] = Fist with { FingerBends = [Straight, Straight, Folded, Folded], Spreads = [12, -6, -4, -12], Thumb = ThumbOnRing },
        ["two fingers side by side"] =
            Fist with { FingerBends = [Straight, Straight, Folded, Folded], Spreads = [2, -2, -4, -12], Thumb = ThumbOnRing },
        ["index and little finger up"] = Fist with { FingerBends = [Straight, Folded, Folded, Straight], Thumb = ThumbOnRing },
        ["thumb and little finger out"] = Fist with { FingerBends = [Folded, Folded, Folded, Straight], Thumb = ThumbOut },
        ["three fingers up"] = Fist with { FingerBends = [Straight, Straight, Straight, Folded], Thumb = ThumbOnRing },
        ["ring of thumb and index"] = Open with { FingerBends = [[50, 60, 40], Straight, Straight, Straight], Thumb = ThumbToIndexTip },
        ["thumb across the raised index"] = Fist with { FingerBends = [[70, 30, 0], Folded, Folded, Folded], Thumb = ThumbAcrossIndex },
        ["relaxed"] = Open with { FingerBends = [HalfBent, HalfBent, HalfBent, HalfBent], Thumb = ThumbHalfBent },
        ["claw"] = Open with { FingerBends = [[10, 80, 50], [10, 80, 50], [10, 80, 50], [10, 80, 50]], Thumb = ThumbHalfBent },
    };

    /// <summary>
    /// The names must be keys of Hands, or the lookup throws. SketchedHand is internal, so this
    /// public member could not carry the drawings themselves.
    /// </summary>
    public static TheoryData<string, Gesture> Shapes => new()
    {
        { "open, fingers apart", Gesture.Palm },
        { "open, fingers apart, sideways", Gesture.Palm },
        { "open, fingers together, up", Gesture.Stop },
        { "open, fingers together, down", Gesture.NoGesture },
        { "open, fingers half apart", Gesture.NoGesture },
        { "open, thumb across the palm", Gesture.Four },
        { "fist", Gesture.Fist },
        { "fist, thumb up", Gesture.Like },
        { "fist, thumb down", Gesture.Dislike },
        { "fist, thumb out sideways", Gesture.NoGesture },
        { "index up", Gesture.One },
        { "V", Gesture.Peace },
        { "two fingers side by side", Gesture.NoGesture },
        { "index and little finger up", Gesture.Rock },
        { "thumb and little finger out", Gesture.Call },
        { "three fingers up", Gesture.Three },
        { "ring of thumb and index", Gesture.Ok },
        { "thumb across the raised index", Gesture.ShowHeart },
        { "relaxed", Gesture.NoGesture },
        { "claw", Gesture.NoGesture },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_hand_reads_as_its_shape_on_either_side_and_an_unclear_one_as_none(string hand, Gesture expected)
    {
        Assert.Equal(expected, ShapeReader.Read(Hands[hand].ToHand(), Picture));
        Assert.Equal(expected, ShapeReader.Read(Hands[hand].ToHand().AsHandOf(Side.Left), Picture));
        // Mirroring negates x after the turn, so a raised thumb stays raised and Like does not
        // become Dislike.
        Assert.Equal(expected, ShapeReader.Read((Hands[hand] with { IsMirrored = true }).ToHand(), Picture));
    }

    /// <summary>
    /// The first row is the control. At x = 30 the little fingertip falls about 1 pixel outside the
    /// left edge; at y = 635 the wrist is still inside, 5 pixels from the lower edge.
    /// </summary>
    [Theory]
    [InlineData(240, 400, 80, Gesture.Palm)]
    [InlineData(30, 400, 80, Gesture.NoGesture)]
    [InlineData(240, 635, 80, Gesture.NoGesture)]
    [InlineData(240, 400, 20, Gesture.NoGesture)]
    public void A_hand_cut_by_the_edge_or_too_small_has_no_shape(float x, float y, float palmPixels, Gesture expected)
    {
        TrackedHand hand = (Open with { At = new Vector2(x, y) }).ToHand();
        Vector3 wrist = hand.Points[0];
        // Scaling about the wrist keeps it at (x, y). The 80 must equal the palm length
        // SketchedHand draws with; a palmPixels of 20 then gives a quarter of the size.
        TrackedHand sized = hand with { Points = [.. hand.Points.Select(point => wrist + ((point - wrist) * palmPixels / 80))] };

        Assert.Equal(expected, ShapeReader.Read(sized, Picture));
    }
}
