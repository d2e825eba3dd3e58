/*
 * Runs the predict and correct steps on a state vector and its covariance, using matrices that the
 * owner sets on the base class. The prediction also computes the gain, and the correction that
 * follows uses it, so the two must alternate with a prediction first. The transition, measurement
 * and both noise matrices must be set before that first prediction.
 */
namespace Velto.Drive;

/// <summary>The arithmetic of the discrete linear Kalman filter.</summary>
public sealed class DiscreteKalmanFilter<TState, TMeasurement>(
    TState initialState,
    double[,] initialStateError,
    int measurementVectorDimension,
    int controlVectorDimension,
    Func<TState, double[]> fromState,
    Func<double[], TState> toState,
    Func<TMeasurement, double[]> fromMeasurement)
    : BaseKalmanFilter<TState, TMeasurement>(
        initialState, initialStateError, measurementVectorDimension, controlVectorDimension, fromState, toState, fromMeasurement)
{
    protected override void predictInternal(double[]? controlVector)
    {
        (double[,] f, double[,] h) = (TransitionMatrix!, MeasurementMatrix!);
        state = f.Multiply(state);
        if (controlVector is not null && ControlMatrix is not null)
        {
            state = state.Add(ControlMatrix.Multiply(controlVector));
        }

        // Covariance comes before gain because the gain weighs the predicted uncertainty against
        // the measurement noise. With one dimension, h = 1, a predicted variance of 3 and a noise
        // of 1, the residual variance is 4 and the gain 0.75.
        double[,] hTransposed = h.Transpose();
        EstimateCovariance = f.Multiply(EstimateCovariance).Multiply(f.Transpose()).Add(ProcessNoise!);
        ResidualCovariance = h.Multiply(EstimateCovariance).Multiply(hTransposed).Add(MeasurementNoise!);
        ResidualCovarianceInv = ResidualCovariance.Inverse();
        KalmanGain = EstimateCovariance.Multiply(hTransposed).Multiply(ResidualCovarianceInv);
    }

    protected override void CorrectInternal(double[] measurement)
    {
        if (measurement.Length != MeasurementVectorDimension)
        {
            throw new InvalidOperationException(
                "PredicitionError error vector (innovation vector) must have the same length as measurement.");
        }

        double[,] gain = KalmanGain ?? throw new InvalidOperationException("A correction needs a prediction before it.");
        state = state.Add(gain.Multiply(CalculateDelta(measurement)));
        // Shrinks the uncertainty by what the measurement explained: a gain of 0.75 turns a
        // variance of 3 into 0.75.
        double[,] kept = MatrixF.Identity(StateVectorDimension).Subtract(gain.Multiply(MeasurementMatrix!), inPlace: true);
        EstimateCovariance = kept.Multiply(EstimateCovariance.Transpose());
    }
}
