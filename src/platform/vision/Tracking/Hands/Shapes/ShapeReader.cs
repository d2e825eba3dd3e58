namespace Velto.Vision;

/// <summary>Names the shape that one hand shows, or none when it is unsure: a wrong shape bends the avatar's fingers wrongly.</summary>
internal static class ShapeReader
{
    /// <summary>Smaller hands have landmarks too rough to tell the fingers apart.</summary>
    private const float SmallestPalmPixels = 25;

    /// <summary>A hand cut by the picture's edge has guessed fingers. In palm lengths.</summary>
    private const float EdgeMargin = 0.1f;

    public static Gesture Read(TrackedHand? hand, Vector2 pictureSize)
    {
        if (hand is null || !IsWhollySeen(hand, pictureSize))
        {
            return Gesture.NoGesture;
        }

        return Read(new HandLook(hand.Points));
    }

    public static Gesture Read(HandLook look)
    {
        Gesture found = Gesture.NoGesture;
        foreach (ShapeRule rule in ShapeRules.Table)
        {
            Verdict verdict = rule.Judge(look);
            if (verdict == Verdict.Unsure || (verdict == Verdict.Yes && found != Gesture.NoGesture))
            {
                return Gesture.NoGesture;
            }

            found = verdict == Verdict.Yes ? rule.Shape : found;
        }

        return found;
    }

    internal static bool IsWhollySeen(TrackedHand hand, Vector2 pictureSize)
    {
        float palm = hand.PalmLength;
        float margin = EdgeMargin * palm;
        return palm >= SmallestPalmPixels && hand.Points.All(point =>
            point.X >= margin && point.Y >= margin && point.X <= pictureSize.X - margin && point.Y <= pictureSize.Y - margin);
    }
}
