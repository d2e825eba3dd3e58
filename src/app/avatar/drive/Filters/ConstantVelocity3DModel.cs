/*
 * Supplies the matrices and conversions that let a linear Kalman filter track a 3D point from
 * position samples alone. Each axis owns two neighbouring slots of the vector, position then
 * velocity, and the matrix builders, ToArray and FromArray all depend on that layout, so a change
 * of order must be made in every one of them.
 */
namespace Velto.Drive;

/// <summary>A point that keeps its velocity. As a vector its order is (px, vx, py, vy, pz, vz).</summary>
public sealed class ConstantVelocity3DModel
{
    public const int Dimension = 6;

    private const int Axes = 3;

    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>
    /// Adds velocity times the interval to each position and leaves velocity alone: position 2 with
    /// velocity 3 becomes 3.5 after 0.5.
    /// </summary>
    public static double[,] GetTransitionMatrix(double timeInterval)
    {
        double[,] transition = MatrixF.Identity(Dimension);
        transition[0, 1] = transition[2, 3] = transition[4, 5] = timeInterval;
        return transition;
    }

    public static double[,] GetPositionMeasurementMatrix()
    {
        var measurement = new double[Axes, Dimension];
        measurement[0, 0] = measurement[1, 2] = measurement[2, 4] = 1;
        return measurement;
    }

    /// <summary>
    /// Per axis this gives the noise times [t^4/4, t^3/2; t^3/2, t^2], so position and velocity
    /// errors are correlated, while different axes stay independent.
    /// </summary>
    public static double[,] GetProcessNoise(double accelerationNoise, double timeInterval)
    {
        // What a unit acceleration along each axis does to the state within one interval.
        var effect = new double[Dimension, Axes];
        effect[0, 0] = effect[2, 1] = effect[4, 2] = timeInterval * timeInterval / 2;
        effect[1, 0] = effect[3, 1] = effect[5, 2] = timeInterval;
        return effect.Multiply(MatrixF.Diagonal(Axes, accelerationNoise)).Multiply(effect.Transpose());
    }

    public static double[] ToArray(ConstantVelocity3DModel model) =>
        [model.Position.X, model.Velocity.X, model.Position.Y, model.Velocity.Y, model.Position.Z, model.Velocity.Z];

    public static ConstantVelocity3DModel FromArray(double[] vector) => new()
    {
        Position = new Vector3((float)vector[0], (float)vector[2], (float)vector[4]),
        Velocity = new Vector3((float)vector[1], (float)vector[3], (float)vector[5]),
    };

    public ConstantVelocity3DModel Clone() => new() { Position = Position, Velocity = Velocity };
}
