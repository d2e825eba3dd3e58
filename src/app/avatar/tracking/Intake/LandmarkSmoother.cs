/*
 * Smooths remote landmarks in place, with one filter per body or head point that lives as long as
 * the smoother. Apply must see each frame once and in order, since every call advances the filters
 * and scales y again. Hands are only scaled.
 */
namespace Velto.Drive;

/// <summary>Kalman-filters the body and head points of remote frames, and measures every y in picture widths, as x and z are.</summary>
internal sealed class LandmarkSmoother(double timeInterval, double noise)
{
    private readonly KalmanFilterV[] _body = Filters(VeltoDriveData.Pose.PointCount, timeInterval, noise);
    private readonly KalmanFilterV[] _head = Filters(VeltoDriveData.Face.HeadPointCount, timeInterval, noise);

    public bool IsBuiltFor(BodyControllerParams body) =>
        body.FilterLandmarkTimeInterval == timeInterval && body.FilterLandmarkNoise == noise;

    public void Apply(VeltoDriveData data)
    {
        // The cast prevents integer division: 720 by 1280 gives 0.5625, so a y of 0.8 becomes
        // 0.45. The width must not be zero.
        float aspect = (float)data.height / data.width;
        Smooth(data.pose?.Landmarks, _body, aspect, flipX: false);
        Smooth(data.face?.landmarks, _head, aspect, flipX: true);
        Stretch(data.leftHand, aspect);
        Stretch(data.rightHand, aspect);
    }

    private static void Smooth(List<Landmark>? points, KalmanFilterV[] filters, float aspect, bool flipX)
    {
        // Points and filters pair up by index, so the point order must stay the same between
        // frames. Points beyond the last filter stay unchanged, and a missing part leaves its
        // filters as they were.
        foreach ((Landmark point, KalmanFilterV filter) in (points ?? []).Zip(filters))
        {
            // The filter sees the raw coordinates; flip and scale follow, so a new picture size
            // does not disturb its state. A flipped x of 0.3 becomes 0.7.
            Vector3 smooth = filter.CorrectAndPredict(point.ToVector3());
            (point.x, point.y, point.z) = (flipX ? 1 - smooth.X : smooth.X, aspect * smooth.Y, smooth.Z);
        }
    }

    private static void Stretch(VeltoDriveData.Hand? hand, float aspect)
    {
        // An incomplete hand is left unscaled.
        if (hand is { landmarks.Count: >= VeltoDriveData.Hand.PointCount })
        {
            foreach (Landmark point in hand.landmarks.Take(VeltoDriveData.Hand.PointCount))
            {
                point.y *= aspect;
            }
        }
    }

    private static KalmanFilterV[] Filters(int count, double timeInterval, double noise) =>
        [.. Enumerable.Range(0, count).Select(_ => new KalmanFilterV(timeInterval, noise))];
}
