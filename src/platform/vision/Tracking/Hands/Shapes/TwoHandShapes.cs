namespace Velto.Vision;

/// <summary>The shapes that take both hands: two palms, two fists, and a heart made of the two.</summary>
internal static class TwoHandShapes
{
    public static Gesture Read(TrackedHand left, TrackedHand right, Gesture leftShape, Gesture rightShape, Vector2 pictureSize)
    {
        if (IsOpen(leftShape) && IsOpen(rightShape))
        {
            return Gesture.doubleHandPalm;
        }

        if (leftShape == Gesture.Fist && rightShape == Gesture.Fist)
        {
            return Gesture.doubleHandFist;
        }

        bool isWhollySeen = ShapeReader.IsWhollySeen(left, pictureSize) && ShapeReader.IsWhollySeen(right, pictureSize);
        return isWhollySeen && IsHeart(left, right) == Verdict.Yes ? Gesture.doubleHandShowHeart : Gesture.NoGesture;
    }

    private static bool IsOpen(Gesture shape) => shape is Gesture.Palm or Gesture.Stop;

    /// <summary>
    /// The index tips meet above and the thumb tips below, with the hands side by side and the fingers curved rather than straight.
    /// </summary>
    private static Verdict IsHeart(TrackedHand left, TrackedHand right)
    {
        Vector3[] l = left.Points, r = right.Points;
        float palm = (left.PalmLength + right.PalmLength) / 2;
        float Gap(int point) => Vector3.Distance(l[point], r[point]) / palm;
        float rise = ((l[4].Y + r[4].Y) - (l[8].Y + r[8].Y)) / 2 / palm;

        return new[]
        {
            Verdicts.Below(Gap(8), yesBelow: 0.45f, noAbove: 0.7f),
            Verdicts.Below(Gap(4), yesBelow: 0.45f, noAbove: 0.7f),
            Verdicts.Above(rise, yesAbove: 0.8f, noBelow: 0.5f),
            Verdicts.Above(Gap(0), yesAbove: 1.0f, noBelow: 0.7f),
            Verdicts.And(IsCurved(new HandLook(l)), IsCurved(new HandLook(r))),
        }.Aggregate(Verdicts.And);
    }

    private static Verdict IsCurved(HandLook look) =>
        look[Finger.Index] == FingerState.Extended || look[Finger.Middle] == FingerState.Extended ? Verdict.No : Verdict.Yes;
}
