namespace Velto.Drive;

/// <summary>The Kalman filter of a joint's raw position.</summary>
public sealed class KalmanFilterNeurin(double timeInterval, double noise) : PointKalmanFilter<JointPoint>(timeInterval, noise)
{
    protected override Vector3 PositionOf(JointPoint measurement) => measurement.Now3D;
}
