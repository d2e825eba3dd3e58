/*
 * Provides the frame of a linear Kalman filter, while a derived class supplies the arithmetic in
 * predictInternal and CorrectInternal. A caller constructs the filter, assigns the transition,
 * measurement and noise matrices, then alternates Predict and Correct, in that order because a
 * correction uses the gain of the prediction before it. Both methods check the matrices first and
 * only then hand over plain vectors. State converts the current vector back to the caller's type.
 */
namespace Velto.Drive;

/// <summary>Owns a linear Kalman filter's matrices, checks them, and converts between the caller's types and plain vectors.</summary>
public abstract class BaseKalmanFilter<TState, TMeasurement>
{
    private readonly Func<double[], TState> _toState;
    private readonly Func<TMeasurement, double[]> _fromMeasurement;

    /// <summary>
    /// The working estimate, which derived classes update. Its length has to stay at
    /// StateVectorDimension, since the matrices are checked against that number.
    /// </summary>
    protected double[] state;

    protected BaseKalmanFilter(
        TState initialState,
        double[,] initialStateError,
        int measurementVectorDimension,
        int controlVectorDimension,
        Func<TState, double[]> fromState,
        Func<double[], TState> toState,
        Func<TMeasurement, double[]> fromMeasurement)
    {
        state = fromState(initialState);
        StateVectorDimension = state.Length;
        MeasurementVectorDimension = measurementVectorDimension;
        ControlVectorDimension = controlVectorDimension;
        // The array itself is kept, not a copy, so the caller shares it until the property is
        // assigned again. It should be square, with one row per state number.
        EstimateCovariance = initialStateError;
        _toState = toState;
        _fromMeasurement = fromMeasurement;
    }

    public int StateVectorDimension { get; }

    public int MeasurementVectorDimension { get; }

    public int ControlVectorDimension { get; }

    public double[,]? TransitionMatrix { get; set; }

    /// <summary>
    /// May stay null only when ControlVectorDimension is 0.
    /// </summary>
    public double[,]? ControlMatrix { get; set; }

    public double[,]? MeasurementMatrix { get; set; }

    public double[,]? ProcessNoise { get; set; }

    public double[,]? MeasurementNoise { get; set; }

    public double[,] EstimateCovariance { get; set; }

    public double[,]? ResidualCovariance { get; set; }

    public double[,]? ResidualCovarianceInv { get; set; }

    /// <summary>The gain of the latest prediction, which the next correction uses.</summary>
    public double[,]? KalmanGain { get; set; }

    public TState State => _toState(state);

    public void Predict(double[]? controlVector = null)
    {
        CheckPrerequisites();
        predictInternal(controlVector);
    }

    public void Correct(TMeasurement measurement)
    {
        CheckPrerequisites();
        CorrectInternal(_fromMeasurement(measurement));
    }

    /// <summary>How far a measurement lies from the one that the state predicts.</summary>
    public double[] CalculateDelta(TMeasurement measurement)
    {
        CheckPrerequisites();
        return CalculateDelta(_fromMeasurement(measurement));
    }

    /// <summary>
    /// Measurement minus the prediction: if the matrix picks the first of the state numbers (2, 5),
    /// a measurement of 2.5 gives 0.5. This overload runs no check, so MeasurementMatrix must
    /// already be set, as it is inside CorrectInternal.
    /// </summary>
    public double[] CalculateDelta(double[] measurement) => measurement.Subtract(MeasurementMatrix!.Multiply(state));

    protected abstract void predictInternal(double[]? controlVector);

    protected abstract void CorrectInternal(double[] measurement);

    /// <summary>
    /// Repeated on each call because the matrices can be replaced at any time. With four state
    /// numbers and two measured ones, the transition matrix and process noise are 4 by 4, the
    /// measurement matrix 2 by 4 and its noise 2 by 2.
    /// </summary>
    private void CheckPrerequisites()
    {
        (int n, int m, int c) = (StateVectorDimension, MeasurementVectorDimension, ControlVectorDimension);
        Require(TransitionMatrix, n, n, "Transition matrix cannot be null!", "Transition matrix dimensions are not valid!");
        // Skipped only for a null matrix with dimension 0. A null matrix with dimension 2 throws,
        // and so does a matrix with columns when the dimension is 0.
        if (ControlMatrix is not null || c != 0)
        {
            Require(
                ControlMatrix, n, c,
                "Control matrix can be null only if control vector dimension is set to 0!", "Control matrix dimensions are not valid!");
        }

        Require(MeasurementMatrix, m, n, "Measurement matrix cannot be null!", "Measurement matrix dimesnions are not valid!");
        Require(
            ProcessNoise, n, n,
            "Process noise covariance matrix cannot be null!", "Process noise covariance matrix dimensions are not valid!");
        Require(
            MeasurementNoise, m, m,
            "Measurement noise covariance matrix cannot be null!", "Measurement noise covariance matrix dimensions are not valid!");
    }

    /// <summary>
    /// Null and a wrong shape raise the same exception type, so only the message tells them apart.
    /// </summary>
    private static void Require(double[,]? matrix, int rows, int columns, string whenAbsent, string whenMisshapen)
    {
        if (matrix is null || matrix.RowCount() != rows || matrix.ColumnCount() != columns)
        {
            throw new InvalidOperationException(matrix is null ? whenAbsent : whenMisshapen);
        }
    }
}
