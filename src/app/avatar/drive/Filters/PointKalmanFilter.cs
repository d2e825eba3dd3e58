/*
 * Feeds position samples to a constant-velocity Kalman filter and hands back the predicted point;
 * subclasses only say where the position sits in a sample. CorrectAndPredict is the per-sample
 * path. The filter learns from the very first sample, but its output is withheld until the warm-up
 * count is full.
 */
namespace Velto.Drive;

/// <summary>Smooths one moving point. While the estimate settles, the first samples pass through unchanged.</summary>
public abstract class PointKalmanFilter<TMeasurement>
{
    public const int StartCount = 50;

    private readonly DiscreteKalmanFilter<ConstantVelocity3DModel, TMeasurement> _filter;
    private int _effectiveCount;

    protected PointKalmanFilter(double timeInterval, double noise)
    {
        _filter = new(
            new ConstantVelocity3DModel(),
            ConstantVelocity3DModel.GetProcessNoise(noise, timeInterval),
            measurementVectorDimension: 3,
            controlVectorDimension: 0,
            ConstantVelocity3DModel.ToArray,
            ConstantVelocity3DModel.FromArray,
            ToVector)
        {
            MeasurementNoise = MatrixF.Identity(3),
            MeasurementMatrix = ConstantVelocity3DModel.GetPositionMeasurementMatrix(),
        };
        // These matrices must be in place before the prediction below, and that prediction
        // provides the gain for the first Correct.
        UpdateFilterParameter(timeInterval, noise);
        Predict();
    }

    public void Correct(TMeasurement measurement) => _filter.Correct(measurement);

    public void Predict() => _filter.Predict();

    public Vector3 GetPosition() => _filter.State.Position;

    /// <summary>Takes a sample and gives the position one interval ahead, which makes up for some of the smoothing's lag.</summary>
    public Vector3 CorrectAndPredict(TMeasurement measurement)
    {
        Correct(measurement);
        Predict();
        // Samples 1 to 50 come back raw and the 51st is the first to return the estimate. Calling
        // Correct and Predict directly does not advance the count.
        if (_effectiveCount == StartCount)
        {
            return GetPosition();
        }

        _effectiveCount++;
        return PositionOf(measurement);
    }

    /// <summary>
    /// Restarts the warm-up but keeps the state and covariance. The gain from the last prediction
    /// stays in use for the next correction, so new values take effect from the next Predict.
    /// </summary>
    public void UpdateFilterParameter(double timeInterval, double noise)
    {
        _filter.ProcessNoise = ConstantVelocity3DModel.GetProcessNoise(noise, timeInterval);
        _filter.TransitionMatrix = ConstantVelocity3DModel.GetTransitionMatrix(timeInterval);
        _effectiveCount = 0;
    }

    protected abstract Vector3 PositionOf(TMeasurement measurement);

    private double[] ToVector(TMeasurement measurement)
    {
        Vector3 position = PositionOf(measurement);
        return [position.X, position.Y, position.Z];
    }
}
