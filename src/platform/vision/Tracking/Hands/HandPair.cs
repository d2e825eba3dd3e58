namespace Velto.Vision;

/// <summary>The hands at the ends of the body's left and right arm.</summary>
public sealed record HandPair(TrackedHand? Left, TrackedHand? Right)
{
    /// <summary>The farthest that a hand's wrist may lie from the body's, in metres.</summary>
    private const float FarthestFromArm = 0.3f;

    /// <summary>
    /// Two readings of one hand lie closer than this, in palm lengths on average; palms pressed together lie about 0.4 apart.
    /// </summary>
    private const float SameHandApart = 0.25f;

    /// <summary>
    /// A reading most of whose points lie within this of the other's, in palm lengths, is that hand with its wrist or fingers
    /// fitted elsewhere, as where palms press together; pressed palms cross each other and share fewer points.
    /// </summary>
    private const float OnAPoint = 0.15f, MostlyCovered = 0.6f;

    /// <summary>
    /// Two readings that each plainly look like the hand of their own side are the two hands, however much their fingers
    /// overlap, as where palms press together. One hand read twice looks like the same side in both.
    /// </summary>
    private const float PlainlyOwnSide = 0.25f;

    /// <summary>A fast move blurs a hand beyond reading for a picture or two; longer than this, it has likely gone.</summary>
    private const int MostPicturesUnseen = 3;

    public static HandPair None { get; } = new(null, null);

    internal TrackedHand? this[Side side] => side == Side.Left ? Left : Right;

    /// <summary>
    /// Keeps a hand only on the arm whose wrist lies nearest its own, and never one hand on both. Where hands meet, a tracker
    /// may slide onto the other hand, and the network's guess at which hand it sees is often wrong, so the body decides.
    /// </summary>
    internal HandPair OnArmsOf(TrackedBody body)
    {
        TrackedHand? Kept(Side side) =>
            this[side] is { } hand && Gap(hand, side, body) < Math.Min(FarthestFromArm, Gap(hand, Other(side), body)) ? hand : null;

        var kept = new HandPair(Kept(Side.Left), Kept(Side.Right));
        if (kept.IsOneHandTwice())
        {
            kept = Gap(kept.Left!, Side.Left, body) < Gap(kept.Right!, Side.Right, body) ? kept with { Right = null } : kept with { Left = null };
        }

        return new HandPair(kept.Left?.AsHandOf(Side.Left), kept.Right?.AsHandOf(Side.Right));
    }

    /// <summary>
    /// Carries a hand seen lately but not in this picture along with its arm's wrist, so that the avatar's hand stays where the
    /// person's is through a blur; it is let go once the wrist leaves it or it leaves the picture.
    /// </summary>
    internal HandPair HeldOver(HandPair last, TrackedBody body, TrackedBody? lastBody, Vector2 pictureSize)
    {
        TrackedHand? Held(Side side)
        {
            if (this[side] is not null || lastBody is null || last[side] is not { UnseenFor: < MostPicturesUnseen } lost)
            {
                return this[side];
            }

            var moved = new Vector3(body.Wrist(side) - lastBody.Wrist(side), 0);
            TrackedHand held = lost with { Points = Array.ConvertAll(lost.Points, point => point + moved), UnseenFor = lost.UnseenFor + 1 };
            return Gap(held, side, body) < FarthestFromArm && LandmarkMaths.DistanceOutside(held.Palm, pictureSize) == 0 ? held : null;
        }

        var pair = new HandPair(Held(Side.Left), Held(Side.Right));
        return pair.IsOneHandTwice() ? this : pair;
    }

    private static Side Other(Side side) => side == Side.Left ? Side.Right : Side.Left;

    private static float Gap(TrackedHand hand, Side side, TrackedBody body) =>
        Vector2.Distance(hand.Points[TrackedHand.Wrist].Flat, body.Wrist(side)) / body.PixelsPerMetre;

    private bool IsOneHandTwice()
    {
        if (Left is null || Right is null)
        {
            return false;
        }

        float palm = Math.Max(Left.PalmLength, Right.PalmLength);
        float apart = Left.Points.Zip(Right.Points, (a, b) => Vector2.Distance(a.Flat, b.Flat)).Average();
        bool isEachOwnSide = Left.UnlikenessTo(Side.Left) < PlainlyOwnSide && Right.UnlikenessTo(Side.Right) < PlainlyOwnSide;
        return apart < SameHandApart * palm ||
            (!isEachOwnSide && (Covered(Left, Right, palm) > MostlyCovered || Covered(Right, Left, palm) > MostlyCovered));
    }

    /// <summary>The share of a hand's points that lie on a point of the other, whichever finger it is.</summary>
    private static float Covered(TrackedHand hand, TrackedHand other, float palm) =>
        hand.Points.Count(point => other.Points.Min(near => Vector2.Distance(point.Flat, near.Flat)) < OnAPoint * palm) / (float)hand.Points.Length;
}
