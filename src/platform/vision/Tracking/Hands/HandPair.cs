namespace Velto.Vision;

/// <summary>The hands at the ends of the body's left and right arm.</summary>
public sealed record HandPair(TrackedHand? Left, TrackedHand? Right)
{
    // All in metres between a palm and the end of an arm.
    private const float FarthestFromArm = 0.3f;
    private const float WrongLookPenalty = 0.1f;
    private const float ChangeOfSidePenalty = 0.04f;

    public static HandPair None { get; } = new(null, null);

    internal TrackedHand? this[Side side] => side == Side.Left ? Left : Right;

    /// <summary>Where hands meet or cross, a tracker may end up on the other's. This gives each hand to the arm that it suits.</summary>
    internal HandPair MatchedTo(TrackedBody body)
    {
        HandPair[] readings = [this, new(Left, null), new(null, Right), new(Right, Left), new(Right, null), new(null, Left)];
        return readings.Where(reading => !reading.IsOneHandTwice).MinBy(reading => Misfit(reading, Side.Left, body) + Misfit(reading, Side.Right, body))!
            .Within(body);
    }

    private bool IsOneHandTwice => Left is not null && Right is not null
        && Left.Points.Zip(Right.Points, (a, b) => Vector2.Distance(a.Flat, b.Flat)).Average() < 0.35f * Math.Max(Left.PalmLength, Right.PalmLength);

    private HandPair Within(TrackedBody body) =>
        new(Gap(Left, Side.Left, body) < FarthestFromArm ? Left : null, Gap(Right, Side.Right, body) < FarthestFromArm ? Right : null);

    private float Misfit(HandPair reading, Side side, TrackedBody body)
    {
        if (reading[side] is not { } hand)
        {
            return FarthestFromArm;
        }

        float wrongLook = side == Side.Left ? 1 - hand.Leftness : hand.Leftness;
        return Gap(hand, side, body) + wrongLook * WrongLookPenalty + (ReferenceEquals(hand, this[side]) ? 0 : ChangeOfSidePenalty);
    }

    private static float Gap(TrackedHand? hand, Side side, TrackedBody body) =>
        hand is null ? float.MaxValue : Vector2.Distance(hand.Palm, body.Palm(side)) / body.PixelsPerMetre;
}
