namespace Velto.Vision;

internal enum Finger
{
    Thumb,
    Index,
    Middle,
    Ring,
    Pinky,
}

/// <summary>How a finger stands. Between straight and folded no shape may rely on it.</summary>
internal enum FingerState
{
    Between,
    Extended,
    Curled,
}

/// <summary>What the shape rules ask about a hand, measured from its 21 landmarks. Lengths are in palm lengths.</summary>
/// <remarks>
/// A straight finger is read from the picture: the networks' depth often bends the fingers of a flat hand that faces the
/// camera, while a finger that looks long and straight in the picture cannot be folded. A folded finger must look short in
/// the picture and not long in depth: the depth of fingertips folded towards the camera comes out too far. A thumb that
/// bends sharply in the picture is folded over the palm. Touches are measured in depth.
/// </remarks>
internal sealed class HandLook
{
    // Degrees that a finger turns in the picture over its three joints, from the palm's line to the tip.
    private const float StraightBend = 20;

    // The tip's distance from the wrist over the middle joint's.
    private const float OutstretchedReach = 1.3f;
    private const float TuckedReach = 1.1f;
    private const float TuckedFlatReach = 0.8f;

    // Degrees over the thumb's two outer joints in the picture, and palm lengths between its tip and the rest of the hand.
    private const float StraightThumbBend = 45;
    private const float ThumbClearOfHand = 0.5f;
    private const float ThumbOnHand = 0.3f;

    // Degrees over the thumb's two outer joints in the picture of a thumb folded over the palm.
    private const float FoldedThumbBend = 90;

    private static readonly int[] FingerBases = [1, 5, 9, 13, 17];
    private static readonly int[] WristAndFingers = [0, .. Enumerable.Range(5, 16)];

    // Where a folded thumb lies: on the fingers beside the index, or across the palm. The index is left out, as its tip
    // meets the thumb's in shapes that keep the other fingers open.
    private static readonly int[] PlacesOfFoldedThumb = [9, 10, 11, 13, 14, 15, 17, 18];

    private readonly Vector3[] _points;
    private readonly Vector3[] _flat;
    private readonly FingerState[] _states;

    public HandLook(Vector3[] points)
    {
        _points = points;
        _flat = Array.ConvertAll(points, point => point with { Z = 0 });
        PalmLength = Math.Max(Vector3.Distance(points[TrackedHand.Wrist], points[TrackedHand.MiddleKnuckle]), 1e-3f);
        _states = [ThumbState(), .. FingerBases[1..].Select(FingerStateAt)];
    }

    public float PalmLength { get; }

    public FingerState this[Finger finger] => _states[(int)finger];

    /// <summary>Palm lengths between two landmarks.</summary>
    public float Gap(int from, int to) => Vector3.Distance(_points[from], _points[to]) / PalmLength;

    /// <summary>The direction of a bone in the picture, y down.</summary>
    public Vector2 Direction(int from, int to) => (_points[to] - _points[from]).Flat;

    /// <summary>Degrees between two bones in the picture.</summary>
    public float AngleBetween((int From, int To) first, (int From, int To) second) =>
        Vector3.Angle(_flat[first.To] - _flat[first.From], _flat[second.To] - _flat[second.From]);

    /// <summary>Palm lengths by which the thumb's tip lies above the wrist and all the fingers in the picture.</summary>
    public float ThumbRise => (WristAndFingers.Min(point => _points[point].Y) - _points[4].Y) / PalmLength;

    /// <summary>Palm lengths by which the thumb's tip lies below the wrist and all the fingers in the picture.</summary>
    public float ThumbDrop => (_points[4].Y - WristAndFingers.Max(point => _points[point].Y)) / PalmLength;

    /// <summary>How far out a finger's tip lies, over its middle joint's distance from the wrist.</summary>
    public float Reach(Finger finger) => Reach(_points, FingerBases[(int)finger]);

    private static float Reach(Vector3[] points, int knuckle) =>
        Vector3.Distance(points[knuckle + 3], points[0]) / Math.Max(Vector3.Distance(points[knuckle + 1], points[0]), 1e-3f);

    private float FlatBend(params int[] chain) =>
        Enumerable.Range(0, chain.Length - 2).Sum(i => AngleBetween((chain[i], chain[i + 1]), (chain[i + 1], chain[i + 2])));

    private FingerState FingerStateAt(int knuckle)
    {
        float flatReach = Reach(_flat, knuckle);
        return FlatBend(TrackedHand.Wrist, knuckle, knuckle + 1, knuckle + 2, knuckle + 3) < StraightBend && flatReach > OutstretchedReach
            ? FingerState.Extended
            : Reach(_points, knuckle) < TuckedReach && flatReach < TuckedFlatReach ? FingerState.Curled
            : FingerState.Between;
    }

    private FingerState ThumbState()
    {
        float nearest = PlacesOfFoldedThumb.Min(place => Gap(4, place));
        return FlatBend(1, 2, 3, 4) < StraightThumbBend && nearest > ThumbClearOfHand && Gap(4, 5) > ThumbClearOfHand
            ? FingerState.Extended
            : nearest < ThumbOnHand || FlatBend(1, 2, 3, 4) > FoldedThumbBend ? FingerState.Curled
            : FingerState.Between;
    }
}
