using static Velto.Vision.Need;

namespace Velto.Vision;

/// <summary>The hand shapes that are read from landmarks, as a table. A hand shows a shape only when no other line might fit.</summary>
/// <remarks>
/// Palm is an open hand with the fingers apart, pointing any way; Stop is an open hand with the fingers together, held up;
/// Four keeps the thumb folded. A flat hand between apart and together is neither.
/// </remarks>
internal static class ShapeRules
{
    public static IReadOnlyList<ShapeRule> Table { get; } =
    [
        // The fingers: thumb, index, middle, ring, little.
        new(Gesture.Fist, [NotExtended, Curled, Curled, Curled, Curled], IndexTucked),
        new(Gesture.Like, [Extended, Curled, Curled, Curled, Curled], ThumbPoints(up: true)),
        new(Gesture.Dislike, [Extended, Curled, Curled, Curled, Curled], ThumbPoints(up: false)),
        new(Gesture.Palm, [Extended, Extended, Extended, Extended, Extended], FingersApart),
        new(Gesture.Stop, [Extended, Extended, Extended, Extended, Extended], FingersTogether, PointsUp),
        new(Gesture.Four, [Curled, Extended, Extended, Extended, Extended]),
        new(Gesture.One, [NotExtended, Extended, Curled, Curled, Curled], ThumbClearOfIndexTip),
        new(Gesture.Peace, [NotExtended, Extended, Extended, Curled, Curled], IndexAndMiddleApart),
        new(Gesture.Three, [NotExtended, Extended, Extended, Extended, Curled]),
        new(Gesture.Rock, [Any, Extended, Curled, Curled, Extended]),
        new(Gesture.Call, [Extended, Curled, Curled, Curled, Extended]),
        new(Gesture.Ok, [Any, Any, Extended, Extended, Extended], ThumbMeetsIndexTip),
        new(Gesture.ShowHeart, [Any, NotExtended, Curled, Curled, Curled], ThumbCrossesRaisedIndex),
    ];

    /// <summary>The thumb along the picture's up or down, within a cone, with its tip clear above or below the fist.</summary>
    private static Func<HandLook, Verdict> ThumbPoints(bool up) => look =>
        Verdicts.And(
            Verdicts.Below(Vector2.Angle(look.Direction(2, 4), up ? -Vector2.UnitY : Vector2.UnitY), yesBelow: 35, noAbove: 50),
            Verdicts.Above(up ? look.ThumbRise : look.ThumbDrop, yesAbove: 0.3f, noBelow: 0.1f));

    /// <summary>Not raised out of the fist, as in the one-hand heart.</summary>
    private static Verdict IndexTucked(HandLook look) => Verdicts.Below(look.Reach(Finger.Index), yesBelow: 0.85f, noAbove: 1.0f);

    /// <summary>Degrees between the index and the little finger.</summary>
    private static Verdict FingersApart(HandLook look) => Verdicts.Above(Spread(look), yesAbove: 25, noBelow: 15);

    private static Verdict FingersTogether(HandLook look) => Verdicts.Below(Spread(look), yesBelow: 12, noAbove: 20);

    private static float Spread(HandLook look) => look.AngleBetween((5, 8), (17, 20));

    /// <summary>The middle finger up the picture.</summary>
    private static Verdict PointsUp(HandLook look) =>
        Verdicts.Below(Vector2.Angle(look.Direction(0, 12), -Vector2.UnitY), yesBelow: 30, noAbove: 45);

    /// <summary>A V, not two fingers held side by side.</summary>
    private static Verdict IndexAndMiddleApart(HandLook look) =>
        Verdicts.Above(look.AngleBetween((5, 8), (9, 12)), yesAbove: 15, noBelow: 8);

    private static Verdict ThumbMeetsIndexTip(HandLook look) => Verdicts.Below(look.Gap(4, 8), yesBelow: 0.25f, noAbove: 0.4f);

    /// <summary>Not the one-hand heart's thumb, which lies along a half raised index.</summary>
    private static Verdict ThumbClearOfIndexTip(HandLook look) => Verdicts.Above(look.Gap(4, 8), yesAbove: 0.4f, noBelow: 0.25f);

    /// <summary>The one-hand heart: the index half raised out of the fist, the thumb's tip crossing it beyond its middle joint.</summary>
    private static Verdict ThumbCrossesRaisedIndex(HandLook look) =>
        new[]
        {
            Verdicts.Above(look.Reach(Finger.Index), yesAbove: 1.1f, noBelow: 0.95f),
            Verdicts.Below(Math.Min(look.Gap(4, 7), look.Gap(4, 8)), yesBelow: 0.3f, noAbove: 0.45f),
            Verdicts.Above(look.Gap(0, 4) - look.Gap(0, 6), yesAbove: 0.05f, noBelow: -0.05f),
        }.Aggregate(Verdicts.And);
}
