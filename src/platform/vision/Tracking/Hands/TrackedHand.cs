namespace Velto.Vision;

/// <summary>The 21 landmarks of a hand in pixels, with depth counted from the wrist.</summary>
/// <param name="Leftness">How much it looks like the hand of the body's left side, 0 to 1. It is often wrong.</param>
public sealed record TrackedHand(Vector3[] Points, float Leftness)
{
    public const int Wrist = 0;
    public const int IndexKnuckle = 5;
    public const int MiddleKnuckle = 9;
    public const int RingKnuckle = 13;
    public const int PinkyKnuckle = 17;

    private static readonly int[] PalmAndLowerJoints = [0, 1, 2, 3, 5, 6, 9, 10, 13, 14, 17, 18];

    /// <summary>How many pictures in a row this hand has been carried along with its arm unseen; 0 for a hand seen in this one.</summary>
    public int UnseenFor { get; init; }

    internal Vector2 Palm => LandmarkMaths.Middle(Points, Wrist, IndexKnuckle, PinkyKnuckle).Flat;

    internal float PalmLength => Vector3.Distance(Points[Wrist], Points[MiddleKnuckle]);

    /// <summary>The part of the picture in which the hand was read.</summary>
    internal Crop? Seen { get; init; }

    /// <summary>How many pictures in a row the hand has been read in a crop framed on itself; 0 where it was just found.</summary>
    internal int FollowedFor { get; init; }

    /// <summary>How sure the network was that a hand lay in the crop, 0 to 1.</summary>
    internal float Presence { get; init; }

    /// <summary>
    /// Whether it was read on a score that it could have been found on. A hand kept on less is blurred or half hidden, and a
    /// better reading of it may lie at the end of its arm.
    /// </summary>
    internal bool IsSure => Presence >= HandTracker.LeastPresenceFound;

    /// <summary>Where to look for this hand in the next picture, if it moved nowhere.</summary>
    internal Crop Surroundings
    {
        get
        {
            Vector3 up = LandmarkMaths.Middle(Points, IndexKnuckle, MiddleKnuckle, RingKnuckle) - Points[Wrist];
            return Crop.Around(PalmAndLowerJoints.Select(i => Points[i]), Crop.AngleWithUp(up.Flat)).Widened(2, rise: 0.1f);
        }
    }

    internal float UnlikenessTo(Side side) => side == Side.Left ? 1 - Leftness : Leftness;

    /// <summary>Whether its depth has been turned to fit its arm already, which is not to be done twice.</summary>
    private bool IsTurned { get; init; }

    /// <summary>
    /// A left and a right hand with the same outline mirror each other in depth, so one taken for the other is inside out.
    /// </summary>
    internal TrackedHand AsHandOf(Side side) => IsTurned || UnlikenessTo(side) <= 0.5f
        ? this
        : this with { Points = Array.ConvertAll(Points, point => point with { Z = -point.Z }), IsTurned = true };
}
