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
        Gesture left = ShapeReader.Read(hands.Left, pictureSize);
        Gesture right = ShapeReader.Read(hands.Right, pictureSize);
        Gesture together = hands is { Left: { } leftHand, Right: { } rightHand }
            ? TwoHandShapes.Read(leftHand, rightHand, left, right, pictureSize)
            : Gesture.NoGesture;

        Gesture both = _both.Next(together);
        (Gesture, Gesture) apart = (Steady(_left, hands.Left, left), Steady(_right, hands.Right, right));
        return both == Gesture.NoGesture ? apart : (both, both);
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
