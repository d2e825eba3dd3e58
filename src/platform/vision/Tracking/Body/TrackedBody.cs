namespace Velto.Vision;

/// <summary>The 33 body landmarks in pixels: x right, y down, z away from the camera.</summary>
public sealed record TrackedBody(Vector3[] Points, float[] Visibility, float PixelsPerMetre)
{
    /// <summary>Where to look for this body's face.</summary>
    internal Crop Head => Crop.Around(Points[..BodyPoint.LeftShoulder], Crop.AngleWithRight(EyeLine)).Widened(2.2f);

    private Vector2 EyeLine => (Points[BodyPoint.LeftEye] - Points[BodyPoint.RightEye]).Flat;

    internal Vector2 Palm(Side side) =>
        LandmarkMaths.Middle(Points, BodyPoint.LeftWrist + (int)side, BodyPoint.LeftPinky + (int)side, BodyPoint.LeftIndex + (int)side).Flat;

    internal bool Carries(TrackedFace face) => Vector2.Distance(Head.Centre, face.Centre.Flat) < Math.Max(Head.Size / 2, face.Width);

    internal TrackedBody WithSidesSwapped() =>
        new([.. Points.Select((_, i) => Points[BodyPoint.Twin(i)])], [.. Visibility.Select((_, i) => Visibility[BodyPoint.Twin(i)])], PixelsPerMetre);
}
