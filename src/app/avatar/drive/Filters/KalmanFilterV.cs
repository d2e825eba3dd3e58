namespace Velto.Drive;

/// <summary>The Kalman filter of a plain point.</summary>
public sealed class KalmanFilterV(double timeInterval, double noise) : PointKalmanFilter<Vector3>(timeInterval, noise)
{
    protected override Vector3 PositionOf(Vector3 measurement) => measurement;
}
