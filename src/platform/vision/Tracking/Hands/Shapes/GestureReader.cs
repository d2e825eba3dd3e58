namespace Velto.Vision;

/// <summary>
/// The gesture codes of both hands, picture after picture. Both carry the code of a shape that the two hands make together.
/// </summary>
public sealed class GestureReader
{
    /// <summary>
    /// Palm lengths that a palm may move from one picture to the next and still be read: a faster hand is blurred, and its
    /// landmarks curl the fingers of a flat hand into a fist.
    /// </summary>
    private const float FastestPalmLengths = 0.3f;

    private readonly Vector2?[] _lastPalms = new Vector2?[2];
    private readonly GestureSteadier _left = new();
    private readonly GestureSteadier _right = new();
    private readonly GestureSteadier _both = new();

    public (Gesture Left, Gesture Right) Read(HandPair hands, Vector2 pictureSize)
    {
        Gesture left = Shape(_left, hands.Left, Side.Left, pictureSize);
        Gesture right = Shape(_right, hands.Right, Side.Right, pictureSize);
        Gesture together = hands is { Left: { } leftHand, Right: { } rightHand }
            ? leftHand.UnseenFor > 0 || rightHand.UnseenFor > 0 ? _both.Sent : TwoHandShapes.Read(leftHand, rightHand, left, right, pictureSize)
            : Gesture.NoGesture;

        Gesture both = _both.Next(together);
        (Gesture, Gesture) apart = (Steady(_left, hands.Left, left), Steady(_right, hands.Right, right));
        return both == Gesture.NoGesture ? apart : (both, both);
    }

    /// <summary>A hand held unseen keeps the code it had, and cannot start another; a hand that moves fast shows none.</summary>
    private Gesture Shape(GestureSteadier steadier, TrackedHand? hand, Side side, Vector2 pictureSize)
    {
        Vector2? last = _lastPalms[(int)side];
        _lastPalms[(int)side] = hand?.Palm;
        if (hand is { UnseenFor: > 0 })
        {
            return steadier.Sent;
        }

        bool isStill = hand is not null && last is { } before && Vector2.Distance(hand.Palm, before) <= FastestPalmLengths * hand.PalmLength;
        return isStill ? ShapeReader.Read(hand, pictureSize) : Gesture.NoGesture;
    }

    private static Gesture Steady(GestureSteadier steadier, TrackedHand? hand, Gesture reading)
    {
        if (hand is null)
        {
            steadier.Reset();
        }

        return steadier.Next(reading);
    }
}
