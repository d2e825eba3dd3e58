/*
 * Feeds HandScore a labelled frame and the hands sent for it, then compares its counters with
 * values worked out by hand. The score matches hands by place first and judges gesture codes
 * afterwards, so the cases vary position, box and code separately. Code turns a label's shape name
 * into the number that a sent hand carries, and Sent builds such a hand.
 */
namespace Velto.Drive.Tests;

public sealed class HandScoreTests
{
    private static readonly Vector2 Palm = new(0.3f, 0.5f), Claw = new(0.7f, 0.5f), Unclear = new(0.5f, 0.8f);

    /// <summary>
    /// Three hands are visible but one has a named shape, which is why every case expects Visible 3
    /// and Shaped 1. The claw is known to be in no shape, and the last hand's shape is unclear.
    /// </summary>
    private static readonly LabelledFrame Frame = new(4, [new(Palm, "Palm"), new(Claw, HandLabels.NoShape), new(Unclear, null)], null);

    /// <summary>
    /// A sent hand that matches no label still has its code scored, as wrong: the palm 0.2 off
    /// gives 0 found but 1 code. The same holds for a second hand on one label, giving 2 codes with
    /// 1 right. On the unclear hand the code is left out altogether.
    /// </summary>
    public static TheoryData<string, SentHand[], int[]> Cases => new()
    {
        // Found, shapes right, codes scored, codes right.
        { "every hand, the palm named", [Sent(Palm, HandGestures.Palm), Sent(Claw), Sent(Unclear)], [3, 1, 1, 1] },
        { "a few pixels off is the same hand", [Sent(Palm + new Vector2(0.05f, -0.03f), HandGestures.Palm)], [1, 1, 1, 1] },
        { "a palm inside a big hand's box is that hand", [new(Palm + new Vector2(0.1f, 0.08f), Palm - new Vector2(0.05f), Palm + new Vector2(0.2f), (int)HandGestures.Palm)], [1, 1, 1, 1] },
        { "too far off is no hand", [Sent(Palm + new Vector2(0.2f, 0), HandGestures.Palm)], [0, 0, 1, 0] },
        { "a code on a hand in no shape is wrong", [Sent(Palm), Sent(Claw, HandGestures.Fist)], [2, 0, 1, 0] },
        { "a code on an unclear hand is not scored", [Sent(Unclear, HandGestures.Fist)], [1, 0, 0, 0] },
        { "the wrong shape", [Sent(Palm, HandGestures.Stop)], [1, 0, 1, 0] },
        { "two sent hands on one labelled hand count once", [Sent(Palm, HandGestures.Palm), Sent(Palm + new Vector2(0.02f, 0), HandGestures.Palm)], [1, 1, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sent_hands_are_matched_to_the_labelled_ones_by_place_and_their_codes_scored(string what, SentHand[] sent, int[] expected)
    {
        var score = new HandScore(Code);
        score.Add(Frame, sent);
        Assert.True(expected.SequenceEqual([score.Found, score.ShapedRight, score.Codes, score.CodesRight]), what);
        Assert.Equal((3, 1), (score.Visible, score.Shaped));
        // Whatever was not matched must be listed: with 1 of 3 labels found by 2 sent hands, 2 are
        // lost and 1 is a stray.
        Assert.Equal((3 - score.Found, sent.Length - score.Found), (score.Lost.Count, score.Strays.Count));
    }

    [Fact]
    public void The_two_hand_code_of_a_frame_is_right_for_either_hand()
    {
        var together = new LabelledFrame(0, [new(Palm, "Palm"), new(Claw, null)], nameof(HandGestures.doubleHandPalm));
        var score = new HandScore(Code);
        score.Add(together, [Sent(Palm, HandGestures.doubleHandPalm), Sent(Claw, HandGestures.Fist)]);
        // The frame's two-hand shape applies to both hands, so the claw counts as shaped although
        // its own label is null. The palm's doubleHandPalm is right, though its own label says
        // Palm, and the claw's Fist is wrong.
        Assert.Equal((2, 1, 2, 1), (score.Shaped, score.ShapedRight, score.Codes, score.CodesRight));
    }

    [Fact]
    public void One_sent_hand_between_two_labelled_hands_is_only_one_of_them()
    {
        var clasped = new LabelledFrame(0, [new(Palm, null), new(Palm + new Vector2(0, 0.06f), null)], null);
        var score = new HandScore(Code);
        // The sent hand lies 0.03 from both labels, near enough for either, yet it may be used up
        // once.
        score.Add(clasped, [Sent(Palm + new Vector2(0, 0.03f))]);
        Assert.Equal((1, 1), (score.Found, score.Lost.Count));
    }

    [Fact]
    public void A_hand_that_only_one_sent_hand_reaches_gets_it_though_another_labelled_hand_lies_nearer_it()
    {
        // Palms pressed together: the upright hand's fingertips are in the box of the hand sent for it, whose palm lies nearer the other label.
        var pressed = new LabelledFrame(0, [new(Palm, null), new(Palm + new Vector2(0.04f, 0.09f), null)], null);
        // This box holds both labels, and its palm is 0.01 from the second label but about 0.11
        // from the first. The box of the other sent hand starts at 0.05 below Palm and so misses
        // the first label. Pairing by nearest distance alone would give this hand to the second
        // label and lose the first.
        var upright = new SentHand(Palm + new Vector2(0.04f, 0.1f), Palm - new Vector2(0.03f, 0.01f), Palm + new Vector2(0.06f, 0.14f), 0);
        var across = new SentHand(Palm + new Vector2(0.06f, 0.11f), Palm + new Vector2(-0.04f, 0.05f), Palm + new Vector2(0.2f, 0.14f), 0);
        var score = new HandScore(Code);
        score.Add(pressed, [upright, across]);
        Assert.Equal((2, 0, 0), (score.Found, score.Lost.Count, score.Strays.Count));
    }

    [Fact]
    public void No_code_at_all_is_precise_and_recalls_nothing()
    {
        var score = new HandScore(Code);
        score.Add(Frame, [Sent(Palm), Sent(Claw)]);
        // Without codes there is nothing to divide by, and precision is 1 by rule. Recall is 0 of
        // 1 shaped hand, and 2 of 3 hands were found.
        Assert.Equal((1, 0, 2 / 3.0), (score.GesturePrecision, score.GestureRecall, score.HandRecall));
    }

    /// <summary>
    /// NoGesture counts as no code, so a plain Sent(Palm) adds nothing to Codes.
    /// </summary>
    private static SentHand Sent(Vector2 at, HandGestures code = HandGestures.NoGesture) => new(at, (int)code);

    private static int Code(string shape) => (int)Enum.Parse<HandGestures>(shape);
}
