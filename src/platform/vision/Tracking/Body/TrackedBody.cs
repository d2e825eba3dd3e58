namespace Velto.Vision;

/// <summary>The 33 body landmarks in pixels: x right, y down, z away from the camera.</summary>
public sealed record TrackedBody(Vector3[] Points, float[] Visibility, float PixelsPerMetre)
{
    // A hand's crop, in lengths from the wrist to the middle of the index and little finger, and at least in metres.
    private const float HandCropSize = 3.2f;
    private const float SmallestHandCrop = 0.22f;
    private const float HandCropRise = 0.36f;

    /// <summary>A fist framed on itself takes about 0.17 m; a followed crop smaller than that has shrunk around a blurred hand.</summary>
    private const float SmallestFollowedHandCrop = 0.165f;

    private static readonly int[] PalmPoints = [BodyPoint.LeftWrist, BodyPoint.LeftPinky, BodyPoint.LeftIndex];

    /// <summary>Where to look for this body's face.</summary>
    internal Crop Head => Crop.Around(Points[..BodyPoint.LeftShoulder], Crop.AngleWithRight(EyeLine)).Widened(2.2f);

    private Vector2 EyeLine => (Points[BodyPoint.LeftEye] - Points[BodyPoint.RightEye]).Flat;

    internal Vector2 Palm(Side side) =>
        LandmarkMaths.Middle(Points, [.. PalmPoints.Select(left => left + (int)side)]).Flat;

    /// <summary>
    /// Where to look for the hand at the end of an arm, framed as the hand landmark network wants it: fingers up, wrist low.
    /// </summary>
    internal Crop Hand(Side side)
    {
        Vector2 wrist = Wrist(side);
        Vector2 up = LandmarkMaths.Middle(Points, BodyPoint.LeftIndex + (int)side, BodyPoint.LeftPinky + (int)side).Flat - wrist;
        float size = Math.Max(HandCropSize * up.Length(), SmallestHandCrop * PixelsPerMetre);
        Vector2 direction = up.Length() > 1e-3f ? Vector2.Normalize(up) : -Vector2.UnitY;
        return new Crop(wrist + direction * HandCropRise * size, size, Crop.AngleWithUp(direction));
    }

    /// <summary>The smallest crop in which a hand of this body is followed, in pixels.</summary>
    internal float LeastFollowedHandCrop => SmallestFollowedHandCrop * PixelsPerMetre;

    internal Vector2 Wrist(Side side) => Points[BodyPoint.LeftWrist + (int)side].Flat;

    internal bool Carries(TrackedFace face) => Vector2.Distance(Head.Centre, face.Centre.Flat) < Math.Max(Head.Size / 2, face.Width);

    internal TrackedBody WithSidesSwapped() =>
        new(Swapped(Points), Swapped(Visibility), PixelsPerMetre);

    private static T[] Swapped<T>(T[] values) => [.. values.Select((_, i) => values[BodyPoint.Twin(i)])];
}
