namespace Velto.Vision;

/// <summary>The 33 body landmarks in pixels: x right, y down, z away from the camera.</summary>
public sealed record TrackedBody(Vector3[] Points, float[] Visibility, float PixelsPerMetre)
{
    private static readonly int[] PalmPoints = [BodyPoint.LeftWrist, BodyPoint.LeftPinky, BodyPoint.LeftIndex];

    /// <summary>Where to look for this body's face.</summary>
    internal Crop Head => Crop.Around(Points[..BodyPoint.LeftShoulder], Crop.AngleWithRight(EyeLine)).Widened(2.2f);

    private Vector2 EyeLine => (Points[BodyPoint.LeftEye] - Points[BodyPoint.RightEye]).Flat;

    internal Vector2 Palm(Side side) =>
        LandmarkMaths.Middle(Points, [.. PalmPoints.Select(left => left + (int)side)]).Flat;

    internal bool Carries(TrackedFace face) => Vector2.Distance(Head.Centre, face.Centre.Flat) < Math.Max(Head.Size / 2, face.Width);

    internal TrackedBody WithSidesSwapped() =>
        new(Swapped(Points), Swapped(Visibility), PixelsPerMetre);

    private static T[] Swapped<T>(T[] values) => [.. values.Select((_, i) => values[BodyPoint.Twin(i)])];
}
