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
        HandPair best = readings
            .Where(reading => !reading.IsOneHandTwice())
            .MinBy(reading => Misfit(reading, Side.Left, body) + Misfit(reading, Side.Right, body))!;
        TrackedHand? Accepted(Side side) => best[side] is { } hand && Gap(hand, side, body) < FarthestFromArm ? hand.AsHandOf(side) : null;

        return new HandPair(Accepted(Side.Left), Accepted(Side.Right));
    }

    private static float Gap(TrackedHand hand, Side side, TrackedBody body) =>
        Vector2.Distance(hand.Palm, body.Palm(side)) / body.PixelsPerMetre;

    private bool IsOneHandTwice()
    {
        if (Left is null || Right is null)
        {
            return false;
        }

        float apart = Left.Points.Zip(Right.Points, (a, b) => Vector2.Distance(a.Flat, b.Flat)).Average();
        return apart < 0.35f * Math.Max(Left.PalmLength, Right.PalmLength);
    }

    private float Misfit(HandPair reading, Side side, TrackedBody body)
    {
        if (reading[side] is not { } hand)
        {
            return FarthestFromArm;
        }

        float change = ReferenceEquals(hand, this[side]) ? 0 : ChangeOfSidePenalty;
        return Gap(hand, side, body) + hand.UnlikenessTo(side) * WrongLookPenalty + change;
    }
}
