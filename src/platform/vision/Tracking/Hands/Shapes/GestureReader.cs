namespace Velto.Vision;

/// <summary>
/// The gesture codes of both hands, picture after picture. Both carry the code of a shape that the two hands make together.
/// </summary>
public sealed class GestureReader
{
    private readonly GestureSteadier _left = new();
    private readonly GestureSteadier _right = new();
    private readonly GestureSteadier _both = new();

    public (Gesture Left, Gesture Right) Read(HandPair hands, Vector2 pictureSize)
    {
        Gesture left = Shape(_left, hands.Left, pictureSize);
        Gesture right = Shape(_right, hands.Right, pictureSize);
        Gesture together = hands is { Left: { } leftHand, Right: { } rightHand }
            ? leftHand.UnseenFor > 0 || rightHand.UnseenFor > 0 ? _both.Sent : TwoHandShapes.Read(leftHand, rightHand, left, right, pictureSize)
            : Gesture.NoGesture;

        Gesture both = _both.Next(together);
        (Gesture, Gesture) apart = (Steady(_left, hands.Left, left), Steady(_right, hands.Right, right));
        return both == Gesture.NoGesture ? apart : (both, both);
    }

    /// <summary>A hand held unseen keeps the code it had, and cannot start another.</summary>
    private static Gesture Shape(GestureSteadier steadier, TrackedHand? hand, Vector2 pictureSize) =>
        hand is { UnseenFor: > 0 } ? steadier.Sent : ShapeReader.Read(hand, pictureSize);

    private static Gesture Steady(GestureSteadier steadier, TrackedHand? hand, Gesture reading)
    {
        if (hand is null)
        {
            steadier.Reset();
        }

        return steadier.Next(reading);
    }
}
